using System.Globalization;

namespace Quorvane.Core;

/// <summary>
/// Time stamps, which are whole seconds since 1970 UTC, and the player's calendar. "Local" means <see cref="Time.Zone"/>.
/// </summary>
public static class DateTimeUtil
{
    public const long oneDayTimestamps = 86400;

    /// <summary>The mainland's offset from UTC, in seconds.</summary>
    public const int AreaTimeOffset = 8 * 3600;

    private const int DaysInWeek = 7;

    private static readonly TimeSpan ChildPlayBegins = TimeSpan.FromHours(8);
    private static readonly TimeSpan ChildPlayEnds = TimeSpan.FromHours(22);

    /// <summary>Now, rounded to the nearest second.</summary>
    public static long GetTimeStamp() => GetTimeStamp(Time.UtcNow);

    /// <summary>Only a date marked as local is converted; an unmarked one, such as <see cref="Time.LocalNow"/>, is not.</summary>
    public static long GetTimeStamp(DateTime date)
    {
        var offset = date.Kind == DateTimeKind.Local
            ? Time.Zone.GetUtcOffset(DateTime.SpecifyKind(date, DateTimeKind.Unspecified))
            : TimeSpan.Zero;
        return Round(date - DateTime.UnixEpoch - offset, TimeSpan.TicksPerSecond);
    }

    /// <summary>
    /// Today's local date, such as "2024-01-11", for a stored "is it still the same day". Padded and parted, it names one
    /// day only; an unpadded key that an older version stored names no day in this form, and simply reads as another.
    /// </summary>
    public static string GetDayKey() => Time.LocalNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static long GetTimeStampMillisecond() => Round(Time.UtcNow - DateTime.UnixEpoch, TimeSpan.TicksPerMillisecond);

    /// <summary>The seconds by which local time is ahead of UTC now.</summary>
    public static int GetLocalTimeZoneOffset() => (int)Time.Zone.GetUtcOffset(Time.UtcNow).TotalSeconds;

    public static long GetLocalTimeStamp(DateTime date, int timeZoneOffset) => GetTimeStamp(date) + timeZoneOffset;

    public static long GetLocalTimeStamp(DateTime date) => GetLocalTimeStamp(date, GetLocalTimeZoneOffset());

    /// <summary>The time stamp of the local midnight that began today, by the zone's present offset.</summary>
    public static long GetLocalTodayTimeStamp()
    {
        var now = GetTimeStamp();
        return now - (now + GetLocalTimeZoneOffset()) % oneDayTimestamps;
    }

    /// <summary>The seconds that have passed since the time stamp; negative while it lies ahead.</summary>
    public static int GetDValueDestineTime(long timestamp) => (int)(GetTimeStamp() - timestamp);

    /// <summary>The seconds from a time stamp to the local midnight that ends a day of its week, Monday to Sunday.</summary>
    /// <param name="unixTimeStamp">"0" stands for an unknown time, and gives 0.</param>
    /// <param name="dw">Monday is 1; Sunday is 7 or 0.</param>
    /// <param name="isStart">Whether a day that is over gives 0, in place of that day in the next week.</param>
    public static long GetDValueWeekTime(string unixTimeStamp, int dw, bool isStart)
    {
        if (unixTimeStamp == "0")
        {
            return 0;
        }

        var from = long.Parse(unixTimeStamp, CultureInfo.InvariantCulture);
        var day = ConvertTimestampToDateTime(from).Date;
        var daysAhead = SundayLast(dw) - SundayLast((int)day.DayOfWeek);
        if (!isStart && daysAhead < 0)
        {
            daysAhead += DaysInWeek;
        }

        return Math.Max(0, GetTimeStamp(day.AddDays(daysAhead + 1)) - from);
    }

    /// <summary>The local date and time of a time stamp, marked as local.</summary>
    public static DateTime ConvertTimestampToDateTime(long timeStamp) => ToLocal(DateTimeOffset.FromUnixTimeSeconds(timeStamp));

    /// <summary>Milliseconds since 1970 as local time, such as "2024-05-01 07:30:00".</summary>
    public static string LongDateTimeToDateTimeString(string longDateTime) =>
        ToLocal(DateTimeOffset.FromUnixTimeMilliseconds(long.Parse(longDateTime, CultureInfo.InvariantCulture)))
            .ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>A duration as "1:2:5": unpadded, and without its whole days.</summary>
    public static string SecondToTime(int time)
    {
        var span = TimeSpan.FromSeconds(time);
        return string.Create(CultureInfo.InvariantCulture, $"{span.Hours}:{span.Minutes}:{span.Seconds}");
    }

    /// <summary>Whether minors may play now: strictly between 08:00 and 22:00 local time.</summary>
    public static bool CheckChildPlayTime()
    {
        var now = Time.LocalNow.TimeOfDay;
        return now > ChildPlayBegins && now < ChildPlayEnds;
    }

    private static DateTime ToLocal(DateTimeOffset instant) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTime(instant, Time.Zone).DateTime, DateTimeKind.Local);

    private static int SundayLast(int weekday) => weekday == 0 ? DaysInWeek : weekday;

    private static long Round(TimeSpan span, long ticksPerUnit) =>
        (long)Math.Round((decimal)span.Ticks / ticksPerUnit, MidpointRounding.ToEven);
}
