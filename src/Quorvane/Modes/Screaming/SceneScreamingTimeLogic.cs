namespace Quorvane.Modes;

/// <summary>
/// The rules of every round of a shout-out run. The creatures hide until the player's voice shows them, through the
/// <see cref="VolumePlay"/> beside it; one clock counts the run's time up from round to round, and never stops for the menu;
/// the run's result is its whole time, the lower the better.
/// </summary>
public partial class SceneScreamingTimeLogic : RunRoundLogic, IModeLogic
{
    /// <summary>What the menu says, over a clock that runs on under it.</summary>
    public const int MenuTipTextId = 49001;

    /// <summary>Real seconds between a won round and what comes next.</summary>
    public float MissionCompleteDelayTime = 0.5f;

    private TimerWindow? mTimerWindow;
    private GamePlayWindow? mGamePlayWindow;
    private Node? mSetupWindow;
    private VolumeData? mVolumeData;
    private VolumePlay? mVolumePlay;

    /// <summary>The run's clock, from the round's set-up.</summary>
    public TimerWindow TimerWindow => mTimerWindow ?? throw new InvalidOperationException("The round has no clock yet.");

    /// <summary>The run, from the round's set-up.</summary>
    public VolumeData VolumeData => mVolumeData ?? throw new InvalidOperationException("The round has no run yet.");

    /// <summary>Whether the hint's payment owes an ad at the end.</summary>
    protected bool mAdWhenEnd { get; set; }

    /// <summary>The round is won: the menu and the hint are over.</summary>
    protected bool mDisableButton { get; private set; }

    public void Pause() => TimerWindow.Pause = true;

    public void Resume() => TimerWindow.Pause = false;

    public virtual void ModeSceneInitial(IModeData data)
    {
        mVolumeData = (VolumeData)data;
        SceneData.ClearKeyData();
        var window = WindowManager.Open(nameof(TimerWindow), WindowGroup, [])
            ?? throw new InvalidOperationException("The run's clock cannot open.");
        mTimerWindow = window.Require<TimerWindow>();
        mTimerWindow.Initial(TimerWindow.TimerType.Accumulate, VolumeData.AccumulateTime, true, GamePropType.Radar, OnHint, null);

        // Nothing shows it again: the run offers no hint.
        mTimerWindow.ShowHintButton(false);
    }

    protected override void OnInitial()
    {
        base.OnInitial();
        mVolumePlay = Node.Get<VolumePlay>();
        mVolumePlay?.Initial(SceneRoot);
    }

    protected override void CheckMission(Actor actor) => base.CheckMission(actor);

    protected override int RoundNumber => VolumeData.FinishedSceneCount;

    protected override bool WaitClickOfUser
    {
        get => VolumeData.WaitClickOfUser;
        set => VolumeData.WaitClickOfUser = value;
    }

    protected override TimerWindow? Clock => mTimerWindow;

    protected override void StartClock()
    {
        if (!mDisableButton)
        {
            Resume();
        }
    }

    /// <summary>The menu. The clock runs on under it, as it does for every player of the week's ranks.</summary>
    protected override void OnTVButtonClick(object? data)
    {
        if (mDisableButton || mSetupWindow.IsAlive())
        {
            return;
        }

        mSetupWindow = WindowManager.Open(nameof(SetupMenuWindowMini), WindowGroup, [(Action<bool>)OnMenuAnswer, MenuTipTextId]);
    }


    protected override void OnPreMissionCompleted(int count, Actor actor)
    {
        mDisableButton = true;
        Pause();
    }

    /// <summary>After the closing interlude. The main scene, not the round, is reported when the round is over.</summary>
    protected override void OnPostMissionCompleted()
    {
        TimerWindow.StopUrgent();
        StartRoutine(WaitAdWhenEnd());
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        mTimerWindow?.StopUrgent();
        foreach (var window in new[] { mFrequentlyClickWindow, mTimerWindow?.Node, mGamePlayWindow?.Node, mSetupWindow })
        {
            if (window.IsAlive())
            {
                window.Destroy();
            }
        }
    }

    private void OnMenuAnswer(bool leaves)
    {
        mSetupWindow = null;
        if (leaves)
        {
            // Nothing is recorded: the run ends here.
            LoadingManager.GetSingleton().SwitchToSceneSelector(null, false, 0);
        }
    }
}
