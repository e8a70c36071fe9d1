namespace Quorvane.SceneWindows;

/// <summary>The lobby of the adventure: rounds against the clock, each begun with a prop that the player chooses.</summary>
public sealed class AdventureSceneWindow : RunLobbyWindow
{
    public const string Group = "adventurescene";

    protected override string RankReplyKey => "AdvRankRefreshTime";

    protected override string[] DescriptionValues()
    {
        var setting = GameSetting.GetSingleton();
        return
        [
            Decimal(mSceneInfo.LimitedTime), Decimal(setting.AdventureAddTimePerRound),
            Decimal(setting.AdventureAddTimePerRoundWhitOutProp),
        ];
    }

    protected override uint BestValue() => Record.GetOrNewScene("adventuremode")?.success ?? 0;

    protected override uint WeekValue(long rankRefreshTime) => Record.GetAdventureRankWeekLevel(rankRefreshTime);

    protected override void StartRun(long rankRefreshTime)
    {
        Log.Info("The adventure run is not ready.");
        Background_Click(null);
    }
}
