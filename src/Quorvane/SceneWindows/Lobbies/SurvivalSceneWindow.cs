namespace Quorvane.SceneWindows;

/// <summary>The lobby of the survival run: rounds against one clock, which each won round winds on.</summary>
public sealed class SurvivalSceneWindow : RunLobbyWindow
{
    public const string Group = "survivalscene";

    /// <summary>This week's result, in the first parameter.</summary>
    public LanguageTextBox SurvRankWeekLvlText = null!;

    /// <summary>The best result ever, in the first parameter.</summary>
    public LanguageTextBox SurvRankHistLvlText = null!;

    /// <summary>The notice that the run has no rounds to play.</summary>
    public const int NoRoundsTextId = 43500;

    protected override string RankReplyKey => "SurvRankRefreshTime";

    public override LanguageTextBox WeekText => SurvRankWeekLvlText;

    public override LanguageTextBox BestText => SurvRankHistLvlText;

    protected override string[] DescriptionValues()
    {
        var setting = GameSetting.GetSingleton();
        return [Decimal(mSceneInfo.LimitedTime), Decimal(setting.SurvivalAddTimePerRound), Decimal(setting.SurvivalExtendTimes)];
    }

    protected override uint BestValue() => Record.GetOrNewScene("survivalmode")?.success ?? 0;

    protected override uint WeekValue(long rankRefreshTime) => Record.GetSurvivalRankWeekLevel(rankRefreshTime);

    /// <summary>A survival scene without a round to play says so, and takes nothing.</summary>
    protected override bool CanStartRun()
    {
        if (SurvivalData.CheckRun(mSceneId) is not { } problem)
        {
            return true;
        }

        Log.Error(problem, this);
        MsgBox.Show(NoRoundsTextId);
        return false;
    }

    /// <summary>The lobby goes at once, without its back action: the run leads to the main window in the end.</summary>
    protected override void StartRun(long rankRefreshTime)
    {
        if (SwitchTo(new SurvivalMainSceneTarget(mSceneId, rankRefreshTime), null))
        {
            Node.Destroy();
        }
    }
}
