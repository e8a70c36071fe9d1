namespace Quorvane.SceneWindows;

/// <summary>
/// The lobby of an endless scene, of which there are several: each keeps its results under its own name, and its template
/// names the key of its refresh time in the server's reply.
/// </summary>
public sealed class EndlessSceneWindow : RunLobbyWindow
{
    public const string Group = "endlessscene";

    /// <summary>This week's result, in the first parameter.</summary>
    public LanguageTextBox RankWeekLvlText = null!;

    /// <summary>The best result ever, in the first parameter.</summary>
    public LanguageTextBox RankHistLvlText = null!;

    /// <summary>The scene's name.</summary>
    public LanguageTextBox TitleText = null!;

    /// <summary>The key of the refresh time in the server's reply.</summary>
    public string SrvMsgName = "EndlessRankRefreshTime";

    protected override string RankReplyKey => SrvMsgName;

    public override LanguageTextBox WeekText => RankWeekLvlText;

    public override LanguageTextBox BestText => RankHistLvlText;

    /// <summary>The clock, and the seconds that a right and a wrong tap add and take.</summary>
    public static string[] Description(SceneInfo info)
    {
        var setting = GameSetting.GetSingleton();
        return [Decimal(info.LimitedTime), Decimal(setting.EndlessCorrectClickTime), Decimal(setting.EndlessWrongClickTime)];
    }

    protected override void OnOpened()
    {
        TitleText.TextId = mSceneInfo.Name;
        base.OnOpened();
    }

    protected override string[] DescriptionValues() => Description(mSceneInfo);

    protected override uint BestValue() => Record.GetOrNewScene(mSceneInfo.SceneName)?.success ?? 0;

    protected override uint WeekValue(long rankRefreshTime) => Record.GetEndlessRankWeekLevel(rankRefreshTime, mSceneInfo.SceneName);

    /// <summary>A run needs a sub-scene to play, which the main scene's relation names; without one nothing is charged.</summary>
    protected override bool CanStartRun() => EndlessData.CanStart(mSceneId);

    /// <summary>One sub-scene, drawn now; the lobby goes once the loading window covers it.</summary>
    protected override void StartRun(long rankRefreshTime) =>
        SwitchTo(new EndlessData(mSceneId, rankRefreshTime).GetNextSceneTarget(null), () => Node.Destroy());
}
