namespace Quorvane.Modes;

/// <summary>
/// The results that a run keeps on its main scene's record: <see cref="SceneData.success"/> the best ever,
/// <see cref="SceneData.totalTime"/> the best of the current rank week, and <see cref="SceneData.lastFinishTime"/> the Unix
/// second at which that weekly best was stored. A week's best belongs to the current week when it was stored after the
/// week began. The stored fields are unsigned, and are compared as signed 64-bit values, so that no count can wrap.
/// </summary>
public static class RunRecords
{
    /// <summary>The seconds of a rank week, which ends at the rank list's refresh time from the game server.</summary>
    public const long RankWeekSeconds = 7 * DateTimeUtil.oneDayTimestamps;

    /// <summary>
    /// Keeps a count of rounds won or things found, where more is better. A count of nought, or a week not known
    /// (<paramref name="rankBeginTime"/> below 1), leaves the week's best alone.
    /// </summary>
    /// <param name="rankBeginTime">The Unix second at which the current rank week began.</param>
    public static void RecordCount(SceneData main, long count, long rankBeginTime)
    {
        if (main.success < count)
        {
            main.SetSuccess((int)count);
        }

        if (count < 1 || rankBeginTime < 1)
        {
            return;
        }

        if (!IsThisWeek(main, rankBeginTime) || main.totalTime < count)
        {
            main.SetLastFinishTime();
            main.SetTotalTime((uint)count);
        }
    }

    /// <summary>
    /// Keeps a run's time in milliseconds, where less is better and nought means that none is stored. A week not known
    /// (<paramref name="rankBeginTime"/> below 1) leaves the week's best alone.
    /// </summary>
    /// <param name="rankBeginTime">The Unix second at which the current rank week began.</param>
    public static void RecordTime(SceneData main, uint milliseconds, long rankBeginTime)
    {
        long time = milliseconds;
        if (main.success == 0 || time < main.success)
        {
            main.SetSuccess(unchecked((int)milliseconds));
        }

        if (rankBeginTime < 1)
        {
            return;
        }

        if (!IsThisWeek(main, rankBeginTime) || main.totalTime == 0 || time < main.totalTime)
        {
            main.SetLastFinishTime();
            main.SetTotalTime(milliseconds);
        }
    }

    private static bool IsThisWeek(SceneData main, long rankBeginTime) => main.lastFinishTime > rankBeginTime;
}
