namespace Quorvane.Modes;

/// <summary>
/// One scene of a pass-through run. The run's clock counts up in real time from where the last scene left it, also while
/// the menu is open; the mission stops it, and the run goes on to its next scene, or after the last one records its time
/// and shows what it earned. There are no hints: the run is a race.
/// </summary>
public sealed class ScenePassThroughTimeLogic : RunRoundLogic, IModeLogic
{
    /// <summary>What the menu says in a relay, whose clock runs on under it.</summary>
    public const int MenuTipTextId = 44541;

    private TimerWindow? mTimerWindow;
    private GamePlayWindow? mGamePlayWindow;
    private bool mDisableButton;
    private PassThroughData? mPassThroughData;
    private Node? mSetupWindow;

    /// <summary>The run's clock, from the scene's set-up on.</summary>
    public TimerWindow? TimerWindow => mTimerWindow;

    /// <summary>The run that this scene is a part of, once the target has handed it over.</summary>
    public PassThroughData? PassThroughData => mPassThroughData;

    public void ModeSceneInitial(IModeData data)
    {
        mPassThroughData = (PassThroughData)data;
        SceneData.ClearKeyData();
        mTimerWindow = WindowManager.Open(nameof(SceneWindows.TimerWindow), WindowGroup)?.Require<TimerWindow>()
            ?? throw new InvalidOperationException("The run's clock cannot open.");
        mTimerWindow.Initial(TimerWindow.TimerType.Accumulate, mPassThroughData.AccumulateTime, true, GamePropType.Radar, OnHint, null);
        mTimerWindow.ShowHintButton(false);
    }

    protected override void OnPreMissionCompleted(int count, Actor actor)
    {
        mDisableButton = true;
        base.OnPreMissionCompleted(count, actor);
        mTimerWindow?.Pause = true;
    }

    protected override void OnPostMissionCompleted()
    {
        mTimerWindow?.StopUrgent();
        StartRoutine(WaitAdWhenEnd());
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        foreach (var window in new[] { mFrequentlyClickWindow, mTimerWindow?.Node, mGamePlayWindow?.Node, mSetupWindow })
        {
            if (window.IsAlive())
            {
                window.Destroy();
            }
        }
    }

    protected override int RoundNumber => mPassThroughData!.FinishedSceneCount;

    protected override bool WaitClickOfUser
    {
        get => mPassThroughData!.WaitClickOfUser;
        set => mPassThroughData!.WaitClickOfUser = value;
    }

    protected override TimerWindow? Clock => mTimerWindow;

    protected override void StartClock()
    {
        if (!mDisableButton && mTimerWindow is { } clock)
        {
            clock.Pause = false;
        }
    }

    /// <summary>The menu leaves the clock running: the run is against the clock, and its time is all of it.</summary>
    protected override void OnTVButtonClick(object? data)
    {
        if (mDisableButton || mSetupWindow.IsAlive())
        {
            return;
        }

        mSetupWindow = WindowManager.Open(nameof(SetupMenuWindowMini), WindowGroup, [(Action<bool>)OnMenuAnswer, MenuTipTextId]);
    }

    private void OnMenuAnswer(bool leaves)
    {
        mSetupWindow = null;
        if (leaves)
        {
            // An abandoned run records nothing and pays nothing.
            LoadingManager.GetSingleton().SwitchToSceneSelector(null, false, 0);
        }
    }


    /// <summary>The clock's hint button stays hidden, so this is never called: the run offers no hint.</summary>
    private void OnHint()
    {
    }

    /// <summary>The scene is won: the run moves on, or after its last scene the coin game comes and then the result.</summary>
    private Steps WaitAdWhenEnd()
    {
        var data = mPassThroughData!;
        var clock = mTimerWindow!.GetShowTime();
        data.WaitClickOfUser = false;
        data.FinishedSceneCount++;
        data.AccumulateTime = clock;
        var isLast = data.FinishedSceneCount > data.MaxSceneCount;
        if (isLast)
        {
            mGamePlayWindow = GamePlayWindow.ShowGamePlayWindow();
            yield return Wait.Seconds(GameSetting.GetSingleton().HappyCoinTime);
            mGamePlayWindow.OnGameOver(false);
        }

        if (mSetupWindow.IsAlive())
        {
            mSetupWindow.Destroy();
            mSetupWindow = null;
        }

        ReportRunScene(data.MainSceneInfo, PassThroughData.Float2UInt(clock));
        if (!isLast)
        {
            // A won scene has no way out of its own, so a switch that is refused now is asked for again.
            var next = data.GetNextSceneTarget(null);
            while (!LoadingManager.GetSingleton().SwitchTo(next, null))
            {
                yield return null;
            }

            yield break;
        }

        FinishRun(data);
    }

    private void FinishRun(PassThroughData data)
    {
        RunRecords.RecordTime(data.MainSceneData, PassThroughData.Float2UInt(data.AccumulateTime), data.RankBeginTime);
        var (gold, experience) = RunTimeAward.For(data.MainSceneInfo, data.AccumulateTime);
        WindowManager.Open(nameof(SurvivalMoonAwardWindow), WindowGroup, [
            gold + (mGamePlayWindow?.CoinNum ?? 0), experience, data.AccumulateTime.ToString("F2", LanguageText.GetSingleton().CurrentNumberFormat), data.MainSceneData.SceneInfo, false,
        ]);
        SceneRoot.PlayWin();
        if (!GhostManager.GetSingleton().CheckIsFound(PassThroughData.GhostId))
        {
            Follow.OnFindGhost(PassThroughData.GhostId);
        }
    }
}
