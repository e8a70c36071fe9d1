namespace Quorvane.SceneWindows;

/// <summary>The lobby of the survival run: rounds against one clock, which each won round winds on.</summary>
public sealed class SurvivalSceneWindow : RunLobbyWindow
{
    public const string Group = "survivalscene";

    protected override string RankReplyKey => "SurvRankRefreshTime";

    protected override string[] DescriptionValues()
    {
        var setting = GameSetting.GetSingleton();
        return [Decimal(mSceneInfo.LimitedTime), Decimal(setting.SurvivalAddTimePerRound), Decimal(setting.SurvivalExtendTimes)];
    }

    protected override uint BestValue() => Record.GetOrNewScene("survivalmode")?.success ?? 0;

    protected override uint WeekValue(long rankRefreshTime) => Record.GetSurvivalRankWeekLevel(rankRefreshTime);

    protected override void StartRun(long rankRefreshTime)
    {
        Log.Info("The survival run is not ready.");
        Background_Click(null);
    }
}
