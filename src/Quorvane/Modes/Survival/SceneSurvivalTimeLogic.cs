using System.Globalization;

namespace Quorvane.Modes;

/// <summary>
/// A round of a survival run: a scene against the clock whose countdown is what the run carried over, with no hint. Extra
/// time is counted against the whole run. A won round hands its seconds left, and a bonus, to the next round; a countdown that
/// runs out ends the run, which pays for the rounds reached and keeps the best on the main scene's record.
/// </summary>
public class SceneSurvivalTimeLogic : SceneTimeLogic
{
    public const string RoundWindowName = "SurvivalRoundWindow";
    public const string ResultWindowName = "SurvivalMoonAwardWindow";

    /// <summary>The achievement counter that the rounds won are reported to.</summary>
    public const string RoundsCheckName = "OnPassFiveChallenge";

    /// <summary>The menu's line: the clock waits under it, but leaving ends the whole run.</summary>
    public const int LeaveTipTextId = 49002;

    /// <summary>How fast the experience nears its limit with the rounds reached.</summary>
    public const float ExpRate = 1;

    private SurvivalData? mSurvivalData;

    /// <summary>The run, from the moment the round's target hands it over, before the round starts.</summary>
    public SurvivalData SurvivalData => mSurvivalData ?? throw new InvalidOperationException("The round belongs to no run.");

    /// <summary>An ad for extra time helps the whole run, so it is reported for the run's main scene.</summary>
    protected override SceneInfo ExtraTimeReportedFor => SurvivalData.MainSceneInfo;

    protected override int MenuTipTextId => LeaveTipTextId;

    /// <summary>Takes the run's data, and sets the round up with the run's countdown. Every round starts with no key found.</summary>
    public void SceneInitial(SurvivalData data)
    {
        mSurvivalData = data;
        SceneData.ClearKeyData();
        OpenTimeoutWindow(data.RemainTime, data.RemainExtendTimes >= 0);
        TimeoutWindow.ShowHintButton = false;
    }

    /// <summary>The countdown comes from the run, once the round's target hands it over.</summary>
    protected override void OnSceneInitial(object? data)
    {
    }

    /// <summary>The round's number, then the panel, then the count.</summary>
    protected override Steps ShowTimeWindow(float showTime, float startTime)
    {
        var shown = false;
        if (WindowManager.Open(RoundWindowName, WindowGroup, [SurvivalData.FinishedSceneCount, (Action)(() => shown = true), showTime,
                SurvivalData.WaitClickOfUser]) is null)
        {
            Log.Error($"The round banner {RoundWindowName} cannot open.", this);
            shown = true;
        }

        yield return Wait.Until(() => shown);
        SurvivalData.WaitClickOfUser = false;
        TimeoutWindow.Show();
        yield return Wait.RealSeconds(startTime - showTime);
        Resume();
    }

    /// <summary>The run allows so many extensions in all: the last one switches the offer off for the rest of the run.</summary>
    protected override void OnTimerUrgentAd()
    {
        if (!mDisableButton && !IsAskingForTime)
        {
            if (SurvivalData.RemainExtendTimes == 0)
            {
                TimeoutWindow.EnableUrgent = false;
                TimeoutWindow.StopUrgent();
            }

            SurvivalData.RemainExtendTimes--;
        }

        base.OnTimerUrgentAd();
    }

    /// <summary>The round is won: its seconds left, and the bonus, go to the next round, which loads in its place.</summary>
    protected override Steps WaitAdWhenEnd()
    {
        yield return Wait.RealSeconds(MissionCompleteDelayTime);
        var data = SurvivalData;
        data.MainSceneData.AddEnter();
        WriteRecords(data.FinishedSceneCount - 1);
        data.WaitClickOfUser = false;
        data.FinishedSceneCount++;
        data.RemainTime = TimeoutWindow.ShowTime + GameSetting.GetSingleton().SurvivalAddTimePerRound;
        LoadingManager.GetSingleton().SwitchTo(data.GetNextSceneTarget(), null);
    }

    /// <summary>The run is over: a few seconds of tapping for coins, and then the result.</summary>
    protected override void OnTimerFinished()
    {
        // Nothing more may pause or leave the round: the result is owed now.
        mDisableButton = true;
        TimeoutWindow.StopUrgent();
        StartRoutine(EndRun());
    }

    private Steps EndRun()
    {
        var data = SurvivalData;
        var settings = GameSetting.GetSingleton();
        mGamePlayWindow = GamePlayWindow.ShowGamePlayWindow(TimeUpTexts.CoinsTipTextId);
        yield return Wait.Seconds(settings.HappyCoinTime);
        mGamePlayWindow.OnGameOver(false);
        ReportRunScene(data.MainSceneInfo, TimeoutWindow.ShowTime);
        TimeoutWindow.StopUrgent();

        var round = data.FinishedSceneCount;
        var gold = RunAward.RoundGold(data.MainSceneInfo.BaseAward, round, settings.SurvivalAwardGoldBase,
            Myself.GetSingleton().PlayerData.GetDoubleGold()) + mGamePlayWindow.CoinNum;
        var exp = RunAward.Experience(round, ExpRate, settings.ActivtyAwardExpLimit);
        SceneRoot.PlayWin();
        WriteRecords(round - 1);
        var won = (round - 1).ToString(CultureInfo.InvariantCulture);
        WindowManager.Open(ResultWindowName, WindowGroup, [gold, exp, won, data.MainSceneInfo, true, TimeUpTexts.ResultTitleTextId]);
        Follow.OnSpecifyCheckNameSet(RoundsCheckName, round - 1);
    }

    /// <summary>Keeps the rounds won as the best ever, and as this rank week's best.</summary>
    private void WriteRecords(int rounds) => RunRecords.RecordCount(SurvivalData.MainSceneData, rounds, SurvivalData.RankBeginTime);
}
