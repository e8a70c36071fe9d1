namespace Quorvane.SceneWindows;

/// <summary>The lobby of the recycling yard: one scene whose clock a right tap winds on and a wrong one runs down.</summary>
public sealed class GarbageSceneWindow : RunLobbyWindow
{
    public const string Group = "garbagescene";

    /// <summary>This week's result, in the first parameter.</summary>
    public LanguageTextBox RankWeekLvlText = null!;

    /// <summary>The best result ever, in the first parameter.</summary>
    public LanguageTextBox RankHistLvlText = null!;

    /// <summary>Not driven by the lobby; its template may play it.</summary>
    public TweenPosition? TitleTextTP;

    protected override string RankReplyKey => "GarbageRankRefreshTime";

    public override LanguageTextBox WeekText => RankWeekLvlText;

    public override LanguageTextBox BestText => RankHistLvlText;

    protected override string[] DescriptionValues() => EndlessSceneWindow.Description(mSceneInfo);

    protected override uint BestValue() => Record.GetOrNewScene("garbage")?.success ?? 0;

    protected override uint WeekValue(long rankRefreshTime) => Record.GetGarbageRankWeekLevel(rankRefreshTime);

    /// <summary>A run needs a sub-scene to play, which the main scene's relation names; without one nothing is charged.</summary>
    protected override bool CanStartRun() => EndlessData.CanStart(mSceneId);

    /// <summary>One sub-scene, drawn now; the lobby goes once the loading window covers it.</summary>
    protected override void StartRun(long rankRefreshTime) =>
        SwitchTo(new EndlessData(mSceneId, rankRefreshTime).GetNextSceneTarget(null), () => Node.Destroy());
}
