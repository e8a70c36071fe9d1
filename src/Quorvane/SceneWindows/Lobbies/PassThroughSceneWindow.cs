namespace Quorvane.SceneWindows;

/// <summary>The lobby of the pass-through run: a row of scenes, as fast as may be. Its results are times.</summary>
public sealed class PassThroughSceneWindow : RunLobbyWindow
{
    public const string Group = "passthroughscene";

    /// <summary>Every pass-through lobby starts this run, whichever card opened it.</summary>
    public const int MainSceneId = 39;

    /// <summary>Not driven by the lobby; its template may play it.</summary>
    public TweenPosition? TitleTextTP;

    protected override string RankReplyKey => "PassRankRefreshTime";

    protected override bool ShowsTimes => true;

    protected override string[] DescriptionValues() => [Decimal(GameSetting.GetSingleton().PassThroughSceneCount)];

    protected override uint BestValue() => Record.GetOrNewScene("passthroughmode")?.success ?? 0;

    protected override uint WeekValue(long rankRefreshTime) => Record.GetPassThroughRankWeekLevelRaw(rankRefreshTime);

    protected override void StartRun(long rankRefreshTime)
    {
        Log.Info("The pass-through run is not ready.");
        Background_Click(null);
    }
}
