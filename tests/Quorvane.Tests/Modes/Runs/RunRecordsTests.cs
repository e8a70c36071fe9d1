/*
 * Checks how RunRecords merges a result into a scene's record, where success holds the best,
 * totalTime the week's best and lastFinishTime the moment of the last stored result. For counts
 * the larger value wins, for times the smaller, with 0 meaning that none is kept. The rows give
 * times relative to now; Record turns them into timestamps before the call and Expected does the
 * same for the outcome.
 */
namespace Quorvane.Tests.Modes.Runs;

public sealed class RunRecordsTests
{
    /// <summary>
    /// ThisWeek lies after the week's beginning and LastWeek before it. Untouched is a marker, not
    /// an offset, which is why it is positive while the real offsets are negative.
    /// </summary>
    private const long Week = 1_000, ThisWeek = -10, LastWeek = -5_000, Untouched = 1;

    // Finish times are seconds before now; the week began 1000 s ago, or is not known (begin 0 or below).
    [Theory]
    [InlineData(40, 25, ThisWeek, 30, Week, 40, 30, 0)]
    [InlineData(40, 25, LastWeek, 20, Week, 40, 20, 0)]
    [InlineData(5, 5, ThisWeek, 3, Week, 5, 5, ThisWeek)]
    [InlineData(5, 5, ThisWeek, 5, Week, 5, 5, ThisWeek)]
    [InlineData(2, 9, LastWeek, 3, 0, 3, 9, LastWeek)]
    [InlineData(2, 9, LastWeek, 3, -604_800, 3, 9, LastWeek)]
    [InlineData(0, 0, 0, 0, Week, 0, 0, Untouched)]
    [InlineData(3_000_000_000, 7, ThisWeek, 5, Week, 3_000_000_000, 7, ThisWeek)]
    public void MoreIsBetterForRoundsAndFinds(uint best, uint week, long finished, long count, long begin, uint newBest,
        uint newWeek, long newFinished)
    {
        using var game = TestGame.LoggedIn();
        var (record, now) = Record(game, best, week, finished);
        // Only the value Week is turned into a timestamp; 0 and -604800 go in as they are and
        // leave the week's best and the finish time alone. In the second row the last finish is
        // older than the week, so 20 replaces 25 although it is less, and the best stays 40.
        RunRecords.RecordCount(record, count, begin == Week ? now - Week : begin);
        Assert.Equal((newBest, newWeek), (record.success, record.totalTime));
        Assert.Equal(Expected(now, newFinished), record.lastFinishTime);
    }

    /// <summary>
    /// A finish exactly at the week's beginning (-Week) counts as the old week: 70000 replaces
    /// 50000 although it is slower, while the best stays 60000.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 70_000, Week, 70_000, 70_000, 0)]
    [InlineData(60_000, 60_000, ThisWeek, 70_000, Week, 60_000, 60_000, ThisWeek)]
    [InlineData(60_000, 50_000, LastWeek, 70_000, Week, 60_000, 70_000, 0)]
    [InlineData(60_000, 50_000, -Week, 70_000, Week, 60_000, 70_000, 0)]
    [InlineData(60_000, 50_000, ThisWeek, 40_000, Week, 40_000, 40_000, 0)]
    [InlineData(60_000, 0, ThisWeek, 65_000, Week, 60_000, 65_000, 0)]
    [InlineData(60_000, 50_000, LastWeek, 40_000, 0, 40_000, 50_000, LastWeek)]
    [InlineData(3_000_000_000, 0, 0, 2_999_999_999, -1, 2_999_999_999, 0, Untouched)]
    public void LessIsBetterForTimesAndNoughtIsNone(uint best, uint week, long finished, uint milliseconds, long begin,
        uint newBest, uint newWeek, long newFinished)
    {
        using var game = TestGame.LoggedIn();
        var (record, now) = Record(game, best, week, finished);
        RunRecords.RecordTime(record, milliseconds, begin == Week ? now - Week : begin);
        Assert.Equal((newBest, newWeek), (record.success, record.totalTime));
        Assert.Equal(Expected(now, newFinished), record.lastFinishTime);
    }

    private static (SceneData Record, long Now) Record(TestGame game, uint best, uint week, long finished)
    {
        var now = DateTimeUtil.GetTimeStamp();
        var record = game.Record.GetOrNewScene("survivalmode")!;
        (record.success, record.totalTime) = (best, week);
        record.lastFinishTime = finished is 0 or Untouched ? 0 : now + finished;
        return (record, now);
    }

    /// <summary>Nought means stored now; <see cref="Untouched"/> a record never finished.</summary>
    private static long Expected(long now, long finished) => finished switch
    {
        0 => now,
        Untouched => 0,
        _ => now + finished,
    };
}
