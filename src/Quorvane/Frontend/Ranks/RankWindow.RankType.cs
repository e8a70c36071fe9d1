namespace Quorvane.Frontend;

public sealed partial class RankWindow
{
    /// <summary>The lists, as indices of <see cref="RankInfoList"/>: the weekly ones first, then those of all time.</summary>
    public enum RankType
    {
        RT_SuperMarketWeek,
        RT_EndlessWeek,
        RT_GarbageWeek,
        RT_ScreamingWeek,
        RT_SurvivalWeek,
        RT_AdventureWeek,
        RT_PassThroughWeek,
        RT_SuperMarketHistory,
        RT_EndlessHistory,
        RT_ScreamingHistory,
        RT_SurvivalHistory,
        RT_AdventureHistory,
        RT_PassThroughHistory,
    }
}
