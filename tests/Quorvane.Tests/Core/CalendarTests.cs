/*
 * Checks the date and time helpers of DateTimeUtil against a clock that the test controls. The
 * constructor gives the host's clock a Berlin-like zone, and each test then sets the clock's
 * UtcNow or passes a time stamp before it calls the static helpers. Expected values come from
 * DateTimeOffset texts with an explicit offset, so the zone of the machine that runs the tests
 * plays no part.
 */
using System.Globalization;
using static Quorvane.Core.DateTimeUtil;

namespace Quorvane.Tests.Core;

public sealed class CalendarTests : IDisposable
{
    private readonly TestHost mHost = new();

    // Berlin's rules, spelt out so that no zone database is needed: summer time began on 31 March 2024 at 02:00.
    public CalendarTests() => mHost.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone(
        "Berlin", TimeSpan.FromHours(1), "Berlin", "Winter", "Summer",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                new DateTime(1996, 1, 1), DateTime.MaxValue.Date, TimeSpan.FromHours(1), LastSundayOf(3, 2), LastSundayOf(10, 3)),
        ]);

    [Theory]
    [InlineData(499, 0)]
    [InlineData(500, 0)]
    [InlineData(501, 1)]
    [InlineData(1500, 2)]
    public void TimeStampsRoundToTheNearestSecondAndHalvesToTheEvenOne(int milliseconds, long seconds)
    {
        // 500 ms lies halfway between 0 and 1 and goes to the even 0, while 1500 ms goes to the
        // even 2.
        mHost.Clock.UtcNow = DateTimeOffset.UnixEpoch.AddMilliseconds(milliseconds);

        Assert.Equal((seconds, milliseconds), (GetTimeStamp(), GetTimeStampMillisecond()));
        // The result is now minus the destination, so a moment ten seconds ahead gives -10.
        Assert.Equal(-10, GetDValueDestineTime(seconds + 10));
    }

    [Theory]
    [InlineData("2024-01-15 00:30:00", "+01:00")]
    [InlineData("2024-07-15 00:30:00", "+02:00")]
    public void ATimeStampIsConvertedWithTheOffsetOfItsOwnDay(string local, string offset)
    {
        var instant = At(local + offset);
        var stamp = instant.ToUnixTimeSeconds();

        var date = ConvertTimestampToDateTime(stamp);

        Assert.Equal(instant.DateTime, date);
        // The text is read as milliseconds, and the trailing 999 must be cut off: rounding would
        // show the next second.
        Assert.Equal(local, LongDateTimeToDateTimeString($"{stamp}999"));
        Assert.Equal(stamp, GetTimeStamp(date));
        Assert.Equal(stamp, GetTimeStamp(instant.UtcDateTime));

        mHost.Clock.UtcNow = instant.ToUniversalTime();
        // It is 00:30 local time, so today began 30 * 60 seconds ago. In UTC it is still the day
        // before, and a midnight taken from the UTC date would be wrong.
        Assert.Equal(stamp - 30 * 60, GetLocalTodayTimeStamp());
        Assert.Equal(GetTimeStamp(instant.DateTime), GetLocalTimeStamp(date));
    }

    /// <summary>
    /// From Wednesday noon to the end of Friday is 12 + 24 + 24 = 60 hours. Monday has passed: with
    /// isStart false the count goes on to next week's, 132 hours away, and with true it is 0. Both
    /// 0 and 7 mean Sunday.
    /// </summary>
    [Theory]
    [InlineData("2024-05-01 12:00+02:00", 5, true, 60)] // A Wednesday.
    [InlineData("2024-05-01 12:00+02:00", 5, false, 60)]
    [InlineData("2024-05-01 12:00+02:00", 3, false, 12)]
    [InlineData("2024-05-01 12:00+02:00", 1, false, 132)]
    [InlineData("2024-05-01 12:00+02:00", 1, true, 0)]
    [InlineData("2024-05-05 23:00+02:00", 0, true, 1)] // A Sunday, the week's last day.
    [InlineData("2024-05-05 23:00+02:00", 5, true, 0)]
    [InlineData("2024-03-30 12:00+01:00", 7, true, 35)] // The night is an hour short.
    [InlineData("1970-01-01 00:00+00:00", 7, false, 0)] // "0": the time is unknown.
    public void TheCountdownRunsToTheMidnightThatEndsAWeekday(string now, int weekday, bool isStart, int hours) =>
        Assert.Equal(hours * 3600, GetDValueWeekTime($"{At(now).ToUnixTimeSeconds()}", weekday, isStart));

    [Theory]
    [InlineData("08:00:00", false)]
    [InlineData("08:00:01", true)]
    [InlineData("21:59:59", true)]
    [InlineData("22:00:00", false)]
    public void MinorsPlayBetweenEightAndTenLocalTime(string time, bool mayPlay)
    {
        // 08:00 at +02:00 is 06:00 UTC, so the bounds hold only if the clock's zone is applied.
        // Both bounds themselves are outside the permitted time.
        mHost.Clock.UtcNow = At($"2024-05-01 {time}+02:00").ToUniversalTime();

        Assert.Equal(mayPlay, CheckChildPlayTime());
    }

    [Fact]
    public void ADurationIsUnpaddedAndLosesItsDays() => Assert.Equal("1:2:5", SecondToTime(86400 + 3725));

    public void Dispose() => mHost.Dispose();

    private static DateTimeOffset At(string text) => DateTimeOffset.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Week 5 stands for the last such weekday of the month, and the time of day must be given on
    /// the date 0001-01-01, hence MinValue.
    /// </summary>
    private static TimeZoneInfo.TransitionTime LastSundayOf(int month, int hour) =>
        TimeZoneInfo.TransitionTime.CreateFloatingDateRule(DateTime.MinValue.AddHours(hour), month, 5, DayOfWeek.Sunday);
}
