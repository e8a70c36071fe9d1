namespace Quorvane.SceneWindows;

/// <summary>The lobby of the pass-through run: a row of scenes, as fast as may be. Its results are times.</summary>
public sealed class PassThroughSceneWindow : RunLobbyWindow
{
    public const string Group = "passthroughscene";

    /// <summary>This week's result, in the first parameter.</summary>
    public LanguageTextBox RankWeekLvlText = null!;

    /// <summary>The best result ever, in the first parameter.</summary>
    public LanguageTextBox RankHistLvlText = null!;

    /// <summary>Every pass-through lobby starts this run, whichever card opened it.</summary>
    public const int MainSceneId = 39;

    /// <summary>Not driven by the lobby; its template may play it.</summary>
    public TweenPosition? TitleTextTP;

    protected override string RankReplyKey => "PassRankRefreshTime";

    public override LanguageTextBox WeekText => RankWeekLvlText;

    public override LanguageTextBox BestText => RankHistLvlText;

    protected override bool ShowsTimes => true;

    protected override string[] DescriptionValues() => [Decimal(GameSetting.GetSingleton().PassThroughSceneCount)];

    protected override uint BestValue() => Record.GetOrNewScene("passthroughmode")?.success ?? 0;

    protected override uint WeekValue(long rankRefreshTime) => Record.GetPassThroughRankWeekLevelRaw(rankRefreshTime);

    /// <summary>Told when the run's scenes are missing, before anything is taken.</summary>
    public const int NoRunTextId = 44540;

    /// <summary>A run needs its relation row, with sub-scenes that all exist, and a length of one scene at least.</summary>
    protected override bool CanStartRun()
    {
        var count = GameSetting.GetSingleton().PassThroughSceneCount;
        var relation = PassThroughData.FindRelation(MainSceneId, out var problem);
        if (relation is not null && count > 0)
        {
            return true;
        }

        Log.Error("The pass-through run cannot start: " + (relation is null ? problem : $"a run of {count} scenes is no run."));
        MsgBox.Show(NoRunTextId);
        return false;
    }

    /// <summary>The run's first scene closes the lobby once the loading window covers it; a refused switch counts no visit.</summary>
    protected override void StartRun(long rankRefreshTime)
    {
        var data = new PassThroughData(MainSceneId, rankRefreshTime, GameSetting.GetSingleton().PassThroughSceneCount);
        if (SwitchTo(data.GetNextSceneTarget(CloseForRun), null))
        {
            data.MainSceneData.AddEnter();
        }
    }

    private void CloseForRun()
    {
        if (this.IsAlive())
        {
            Node.Destroy();
        }
    }
}
