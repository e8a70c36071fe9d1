namespace Quorvane.LocalServices;

/// <summary>One of the thirteen leader boards.</summary>
/// <param name="Name">What the game sends as "rankType".</param>
/// <param name="Scene">The scene record in which the mode keeps its results.</param>
/// <param name="IsTimed">Whether a result is a time in milliseconds, and so the less the better.</param>
/// <param name="RefreshKey">The reply's member that tells a weekly list's next reset. An all-time list has none.</param>
internal sealed record RankList(string Name, string Scene, bool IsTimed, string? RefreshKey = null)
{
    /// <summary>The period of an all-time list.</summary>
    public const long AllTime = 0;

    private const long TimeCeiling = 100_000_000;

    public static IReadOnlyList<RankList> All { get; } =
    [
        new("SuperMarketWeek", "supermarketmode", IsTimed: false, "SuperMarketRankRefreshTime"),
        new("EndlessWeek", "endlessmode", IsTimed: false, "EndlessRankRefreshTime"),
        new("GarbageWeek", "garbage", IsTimed: false, "GarbageRankRefreshTime"),
        new("ScreamingWeek", "volumemode", IsTimed: true, "VolumeRankRefreshTime"),
        new("SurvivalWeek", "survivalmode", IsTimed: false, "SurvRankRefreshTime"),
        new("AdventureWeek", "adventuremode", IsTimed: false, "AdvRankRefreshTime"),
        new("PassThroughWeek", "passthroughmode", IsTimed: true, "PassRankRefreshTime"),
        new("SuperMarketHistory", "supermarketmode", IsTimed: false),
        new("EndlessHistory", "endlessmode", IsTimed: false),
        new("ScreamingHistory", "volumemode", IsTimed: true),
        new("SurvivalHistory", "survivalmode", IsTimed: false),
        new("AdventureHistory", "adventuremode", IsTimed: false),
        new("PassThroughHistory", "passthroughmode", IsTimed: true),
    ];

    public bool IsWeekly => RefreshKey is not null;

    public long PeriodIn(Week week) => IsWeekly ? week.Begin : AllTime;

    /// <summary>Every list has its highest score first, so a time counts down from a ceiling. 0 is no result.</summary>
    public long ScoreOf(uint result) => IsTimed && result != 0 ? Math.Max(0, TimeCeiling - result) : result;
}
