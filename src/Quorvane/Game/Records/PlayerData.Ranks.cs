namespace Quorvane.Game;

// The player's results in the week that ends at a rank list's refresh time.
public partial class PlayerData
{
    private const long Week = 7 * DateTimeUtil.oneDayTimestamps;

    public uint GetSurvivalRankWeekLevel(long refreshTime) => WeekResult("survivalmode", refreshTime) ?? 0;

    public uint GetAdventureRankWeekLevel(long refreshTime) => WeekResult("adventuremode", refreshTime) ?? 0;

    public uint GetEndlessRankWeekLevel(long refreshTime, string scenename) => WeekResult(scenename, refreshTime) ?? 0;

    public uint GetGarbageRankWeekLevel(long refreshTime) => WeekResult("garbage", refreshTime) ?? 0;

    /// <summary>In milliseconds; <see cref="PlayerConst.RankMaxValue"/> without a run in that week.</summary>
    public uint GetPassThroughRankWeekLevelRaw(long refreshTime) =>
        WeekResult("passthroughmode", refreshTime) ?? PlayerConst.RankMaxValue;

    /// <inheritdoc cref="GetPassThroughRankWeekLevelRaw"/>
    public uint GetVolumeRankWeekLevelRaw(long refreshTime) => WeekResult("volumemode", refreshTime) ?? PlayerConst.RankMaxValue;

    /// <summary>In seconds.</summary>
    public float GetPassThroughRankWeekLevel(long refreshTime) => PassThroughData.UInt2Float(GetPassThroughRankWeekLevelRaw(refreshTime));

    /// <summary>In seconds.</summary>
    public float GetVolumeRankWeekLevel(long refreshTime) => VolumeData.UInt2Float(GetVolumeRankWeekLevelRaw(refreshTime));

    private uint? WeekResult(string sceneName, long refreshTime) =>
        GetScene(sceneName) is { } scene && scene.lastFinishTime > refreshTime - Week ? scene.totalTime : null;
}
