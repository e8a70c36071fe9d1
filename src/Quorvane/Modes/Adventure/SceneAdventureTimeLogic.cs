using System.Globalization;

namespace Quorvane.Modes;

/// <summary>
/// One round of an adventure run: a scene against the run's countdown, with the one prop that the player picked before it.
/// A won round carries the seconds left, and a bonus, to the next, once the player has picked again; time up ends the run
/// with its rewards. The prop button of the countdown takes the place of the HUD's hint.
/// </summary>
public sealed partial class SceneAdventureTimeLogic : RunRoundLogic, IModeLogic
{
    public const string ResultWindowName = nameof(SurvivalMoonAwardWindow);

    /// <summary>What the menu says in an adventure, whose clock runs on under it.</summary>
    public const int MenuTipTextId = 49000;

    /// <summary>How fast the experience nears its limit with the rounds reached.</summary>
    public const float ExpRate = 0.1f;

    /// <summary>The objects of the scene that the props act on, besides its actors.</summary>
    public GamePropParams PropParams = new();

    /// <summary>Real seconds between a won round and the ready window.</summary>
    public float MissionCompleteDelayTime = 0.5f;

    private TimerWindow? mTimerWindow;
    private GamePlayWindow? mGamePlayWindow;
    private AdventureData mAdventureData = null!;
    private Node? mSetupWindow;
    private bool mDisableButton;

    // Set once the run is over or given up, so that nothing more pays, counts or opens.
    private bool mRunIsOver;

    /// <summary>The round's countdown, from the scene's set-up on.</summary>
    public TimerWindow? TimerWindow => mTimerWindow;

    /// <summary>The tap-for-coins overlay at the run's end.</summary>
    public GamePlayWindow? GamePlayWindow => mGamePlayWindow;

    /// <summary>The run that this round belongs to.</summary>
    public AdventureData AdventureData => mAdventureData;

    private static GameSetting Settings => GameSetting.GetSingleton();

    public void ModeSceneInitial(IModeData data)
    {
        mAdventureData = (AdventureData)data;
        if (mAdventureData.CurrentGamePropType == GamePropType.Freeze)
        {
            CollectFreezables();
        }

        SceneData.ClearKeyData();
        var window = WindowManager.Open(nameof(TimerWindow), WindowGroup, [])
            ?? throw new InvalidOperationException("The adventure's countdown cannot open.");
        mTimerWindow = window.Require<TimerWindow>();
        mTimerWindow.Initial(
            TimerWindow.TimerType.Decrease, mAdventureData.RemainTime, true, mAdventureData.CurrentGamePropType, OnHint, OnTimerFinished);

        // An adventure's countdown is never extended: there is no alarm and no offer of time.
        mTimerWindow.EnableUrgent = false;
        mTimerWindow.StopUrgent();
        if (mTimerWindow.HintButton.Node.Get<HintButtonDisplay>() is { } display)
        {
            display.Enabled = false;
            display.AdImage.Node.Active = false;
            display.HintCountText.Node.Active = false;
        }
    }

    public void Pause()
    {
        if (TimerWindow.IsAlive())
        {
            TimerWindow.Pause = true;
        }
    }

    public void Resume()
    {
        if (TimerWindow.IsAlive() && !mRunIsOver && !mDisableButton)
        {
            TimerWindow.Pause = false;
        }
    }

    protected override void OnPreMissionCompleted(int count, Actor actor)
    {
        mDisableButton = true;
        base.OnPreMissionCompleted(count, actor);
        Pause();
    }

    /// <summary>
    /// A round's scene is no mission of its own: the run reports its main scene once, at its end, so the base's report of
    /// the sub-scene to the followers and the achievements is left out.
    /// </summary>
    protected override void OnPostMissionCompleted()
    {
        TimerWindow?.StopUrgent();
        StartRoutine(WaitAdWhenEnd());
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        TimerWindow?.StopUrgent();
        foreach (var window in new[] { mFrequentlyClickWindow, TimerWindow?.Node, GamePlayWindow?.Node, mSetupWindow })
        {
            if (window.IsAlive())
            {
                window.Destroy();
            }
        }
    }

    protected override int RoundNumber => mAdventureData.FinishedSceneCount;

    protected override TimerWindow? Clock => TimerWindow;

    protected override void StartClock() => Resume();

    /// <summary>The menu, over a countdown that goes on running.</summary>
    protected override void OnTVButtonClick(object? data)
    {
        if (mDisableButton || mRunIsOver || mSetupWindow.IsAlive())
        {
            return;
        }

        mSetupWindow = WindowManager.Open(nameof(SetupMenuWindowMini), WindowGroup, [(Action<bool>)OnMenuAnswer, MenuTipTextId]);
    }

    private void OnMenuAnswer(bool leaves)
    {
        mSetupWindow = null;
        if (leaves && !mRunIsOver)
        {
            // A run given up stops at once: its clock must not run out behind the loading window and pay.
            mRunIsOver = true;
            Pause();
            LoadingManager.GetSingleton().SwitchToSceneSelector();
        }
    }


    /// <summary>The prop button of the countdown.</summary>
    private void OnHint()
    {
        if (mDisableButton || mRunIsOver)
        {
            return;
        }

        if (!CanGiveAward())
        {
            MsgBox.Show(NoAdTextId);
            return;
        }

        Follow.OnUseHint(mAdventureData.MainSceneInfo);
        UseProp();
    }

    /// <summary>The round is won: the seconds left and a bonus go on to the round that the player picks next.</summary>
    private Steps WaitAdWhenEnd()
    {
        yield return Wait.RealSeconds(MissionCompleteDelayTime);
        DestroySetupWindow();
        var record = mAdventureData.MainSceneData;
        record.AddEnter();
        WriteRecords(mAdventureData.FinishedSceneCount - 1);
        mAdventureData.FinishedSceneCount++;
        mAdventureData.RemainTime = TimerWindow!.ShowTime + Settings.AdventureAddTimePerRoundWhitOutProp;

        Node? ready = null;
        var picked = false;
        ready = WindowManager.Open(AdventureReadyWindow.WindowName, AdventureReadyWindow.Group, [mAdventureData, (Action<int, GamePropType>)Pick]);
        yield return Wait.Until(() => picked);
        LoadingManager.GetSingleton().SwitchTo(mAdventureData.GetNextSceneTarget(() =>
        {
            if (ready.IsAlive())
            {
                ready.Destroy();
            }
        }));

        void Pick(int sceneId, GamePropType prop)
        {
            mAdventureData.SetChooseByUser(sceneId, prop);
            picked = true;
        }
    }

    /// <summary>Time is up: a moment of tapping for coins, then the run's rewards and records.</summary>
    private void OnTimerFinished()
    {
        if (mRunIsOver || mDisableButton)
        {
            return;
        }

        mRunIsOver = true;
        StartRoutine(EndRun());
    }

    private Steps EndRun()
    {
        mGamePlayWindow = GamePlayWindow.ShowGamePlayWindow(TimeUpTexts.CoinsTipTextId);
        yield return Wait.Seconds(Settings.HappyCoinTime);
        mGamePlayWindow.OnGameOver(false);
        DestroySetupWindow();
        var main = mAdventureData.MainSceneInfo;
        ReportRunScene(main, TimerWindow?.ShowTime ?? 0);
        TimerWindow?.StopUrgent();

        var rounds = mAdventureData.FinishedSceneCount;
        var gold = RunAward.RoundGold(main.BaseAward, rounds, Settings.AdventureAwardGoldBase, Me.PlayerData.GetDoubleGold())
            + (GamePlayWindow?.CoinNum ?? 0);
        var experience = RunAward.Experience(rounds, ExpRate, Settings.ActivtyAwardExpLimit);
        SceneRoot.PlayWin();
        WriteRecords(rounds - 1);
        WindowManager.Open(ResultWindowName, WindowGroup, [
            gold, experience, (rounds - 1).ToString(CultureInfo.InvariantCulture), main, true, TimeUpTexts.ResultTitleTextId,
        ]);
    }

    /// <summary>The best run ever, and the best of the rank week, in rounds won.</summary>
    private void WriteRecords(int rounds) => RunRecords.RecordCount(mAdventureData.MainSceneData, rounds, mAdventureData.RankBeginTime);
    private void DestroySetupWindow()
    {
        if (mSetupWindow.IsAlive())
        {
            mSetupWindow.Destroy();
        }

        mSetupWindow = null;
    }
}
