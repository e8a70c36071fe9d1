namespace Quorvane.SceneWindows;

/// <summary>The lobby of the adventure: rounds against the clock, each begun with a prop that the player chooses.</summary>
public sealed class AdventureSceneWindow : RunLobbyWindow
{
    public const string Group = "adventurescene";

    /// <summary>This week's result, in the first parameter.</summary>
    public LanguageTextBox RankWeekLvlText = null!;

    /// <summary>The best result ever, in the first parameter.</summary>
    public LanguageTextBox RankHistLvlText = null!;

    /// <summary>Told when the run's rounds are too few, before anything is taken.</summary>
    public const int NoRunTextId = 44006;

    /// <summary>The card for a case solved that adds as much with a prop as without, said once.</summary>
    public const int SameTimeDescriptionTextId = 62010;

    protected override string RankReplyKey => "AdvRankRefreshTime";

    public override LanguageTextBox WeekText => RankWeekLvlText;

    public override LanguageTextBox BestText => RankHistLvlText;

    protected override string[] DescriptionValues()
    {
        var setting = GameSetting.GetSingleton();
        if (setting.AdventureAddTimePerRound == setting.AdventureAddTimePerRoundWhitOutProp)
        {
            DescriptionText.TextId = SameTimeDescriptionTextId;
        }

        return
        [
            Decimal(mSceneInfo.LimitedTime), Decimal(setting.AdventureAddTimePerRound),
            Decimal(setting.AdventureAddTimePerRoundWhitOutProp),
        ];
    }

    protected override uint BestValue() => Record.GetOrNewScene("adventuremode")?.success ?? 0;

    protected override uint WeekValue(long rankRefreshTime) => Record.GetAdventureRankWeekLevel(rankRefreshTime);

    /// <summary>The ready window offers three rounds at a time, so a relation with fewer cannot start a run.</summary>
    protected override bool CanStartRun()
    {
        if (AdventureData.HasEnoughScenes(mSceneId, AdventureData.OfferedScenes))
        {
            return true;
        }

        Log.Error($"The adventure {mSceneId} needs at least {AdventureData.OfferedScenes} scenes in its relation.");
        MsgBox.Show(NoRunTextId);
        return false;
    }

    protected override void StartRun(long rankRefreshTime) => StartRoutine(ShowReadyWindow(rankRefreshTime));

    /// <summary>The player picks the first round, or its prop, and the run begins there.</summary>
    private Steps ShowReadyWindow(long rankRefreshTime)
    {
        var data = new AdventureData(mSceneId, rankRefreshTime);
        var chosen = false;
        var ready = WindowManager.Open(AdventureReadyWindow.WindowName, AdventureReadyWindow.Group, [data, (Action<int, SceneLogicBase.GamePropType>)Choose]);
        yield return Wait.Until(() => chosen || !ready.IsAlive());
        if (chosen && SwitchTo(data.GetNextSceneTarget(CloseBoth), null))
        {
            yield break;
        }

        // A ready window that could not open, or a switch that was refused, gives the stamina back and leaves the lobby to be
        // tapped again.
        GiveBackAndEndEntering();
        CloseReady();

        void Choose(int sceneId, SceneLogicBase.GamePropType prop)
        {
            data.SetChooseByUser(sceneId, prop);
            chosen = true;
        }

        void CloseReady()
        {
            if (ready.IsAlive())
            {
                ready.Destroy();
            }
        }

        void CloseBoth()
        {
            CloseReady();
            Node.Destroy();
        }
    }
}
