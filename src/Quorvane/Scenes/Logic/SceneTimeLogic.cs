using static Quorvane.Game.GlobalEventName;

namespace Quorvane.Scenes;

/// <summary>
/// The rules of a scene against the clock. A countdown panel counts the row's <c>LimitedTime</c> down; near the end it offers
/// extra seconds for an ad; time-up offers a revival; the mission stops the clock, and after a short game of tapping for
/// coins the result gives fewer moons for every hint and every extra time. Keys never stay found. Modes derive from it and
/// override its hooks.
/// </summary>
public partial class SceneTimeLogic : SceneLogicBase
{
    public const string TimeoutWindowName = nameof(SceneWindows.TimeoutWindow);

    /// <summary>The panel of a scene without a time limit, which never counts.</summary>
    public const string NewTimeoutWindowName = "NewTimeoutWindow";

    /// <summary>A scene of this resource has no coin game at its end.</summary>
    public const string NoCoinsResName = "behappy";

    /// <summary>Game seconds after the opening before the panel fades in.</summary>
    public float ShowTime = 3;

    /// <summary>Game seconds after the opening before the clock runs.</summary>
    public float StartTime = 4;

    /// <summary>The seconds of one grant of extra time.</summary>
    public int UrgentTime = 60;

    /// <summary>What a run waits, in real seconds, before its end; a single scene does not.</summary>
    public float MissionCompleteDelayTime = 0.5f;

    private FailedWindow? mFailedWindow;
    private Node? mMenu;
    private TimeoutWindow mTimeoutWindow = null!;

    /// <summary>The tap-for-coins overlay, once the mission has it shown.</summary>
    protected GamePlayWindow? mGamePlayWindow;

    /// <summary>The countdown panel, from the scene's start.</summary>
    public TimeoutWindow TimeoutWindow => mTimeoutWindow;

    public GamePlayWindow? GamePlayWindow => mGamePlayWindow;

    /// <summary>The tip that the panel shows beside its hint button.</summary>
    public virtual Interlude.InterludeTipType TipType => Interlude.InterludeTipType.Hint;

    /// <summary>Whether an ad is owed at the end, as the hint's payment reported.</summary>
    protected bool mAdWhenEnd { get; set; }

    /// <summary>The row that an ad watched for extra time is reported for.</summary>
    protected virtual SceneInfo ExtraTimeReportedFor => SceneInfo;

    /// <summary>The mission is reached: the menu, the hint and extra time are over.</summary>
    protected bool mDisableButton { get; set; }

    /// <summary>The clock may run: the mission is still to come, and neither the menu, the failure nor an ad holds it.</summary>
    protected virtual bool MayCount =>
        !mDisableButton && !mMenu.IsAlive() && !mFailedWindow.IsAlive() && !IsAskingForTime && !IsPayingForHint;

    public void Pause() => TimeoutWindow.Pause = true;

    /// <summary>Runs the clock again, unless something that holds it still holds.</summary>
    public void Resume()
    {
        if (MayCount)
        {
            TimeoutWindow.Pause = false;
        }
    }

    protected override void OnInitial()
    {
        base.OnInitial();
        Listen(EventName_SceneInitial, OnSceneInitial);
        Listen(EventName_TVButtonClick, OnTVButtonClick);
        Listen(EventName_SceneGroundClick, OnSceneClick);
        Listen(ActorEventName_ActorClick, OnSceneClick);
    }

    protected virtual void OnSceneInitial(object? data)
    {
        SceneData.ClearKeyData();
        OpenTimeoutWindow(SceneInfo.LimitedTime, true);
        TimeoutWindow.ShowHintButton = SceneInfo.Hint != 0;
    }

    /// <summary>Opens the countdown panel, wired to this logic's hooks. A negative time opens the panel that never counts.</summary>
    /// <param name="enableUrgent">Whether the panel may offer extra time near the end.</param>
    protected void OpenTimeoutWindow(int seconds, bool enableUrgent)
    {
        var name = seconds < 0 ? NewTimeoutWindowName : TimeoutWindowName;
        var window = WindowManager.Open(name, WindowGroup, [
            seconds, (Action)OnTimerFinished, (Action)OnTimerUrgentAd, (Action)OnHint, TipType, UrgentTime, enableUrgent,
        ]) ?? throw new InvalidOperationException($"The countdown panel {name} cannot open.");
        mTimeoutWindow = window.Require<TimeoutWindow>();
    }

    /// <summary>Hints go through the panel, so the HUD's own button stays hidden.</summary>
    protected override void OnHintFindoutInitial(object? data) => ((Node)data!).Active = false;

    protected override void OnPostBeginInterlude(object? data)
    {
        base.OnPostBeginInterlude(data);
        StartRoutine(ShowTimeWindow(ShowTime, StartTime));
    }

    /// <summary>Fades the panel in, and then starts the clock, unless the menu or the mission holds it by then.</summary>
    protected virtual Steps ShowTimeWindow(float showTime, float startTime)
    {
        yield return Wait.Seconds(showTime);
        TimeoutWindow.Show();
        yield return Wait.Seconds(startTime - showTime);
        Resume();
    }

    protected virtual void OnTVButtonClick(object? data)
    {
        if (mDisableButton || mMenu.IsAlive())
        {
            return;
        }

        OnPreSetupMenu();
        mMenu = WindowManager.Open(nameof(SetupMenuWindowMini), WindowGroup, [(Action<bool>)OnMenuAnswer, MenuTipTextId]);
    }

    /// <summary>The menu's line in place of the template's, or 0 to keep it.</summary>
    protected virtual int MenuTipTextId => 0;

    protected virtual void OnPreSetupMenu() => Pause();

    protected virtual void OnPostSetupMenu() => Resume();

    /// <summary>Taps on the picture and on its actors, found keys too, feed a guard against frantic tapping.</summary>
    protected virtual void OnSceneClick(object? data) => GuardFranticTaps();

    /// <summary>
    /// The add-time button: extra time for an ad, or for nothing when the gate refuses while online. A press that brings no
    /// time costs no moon.
    /// </summary>
    protected virtual void OnTimerUrgentAd()
    {
        if (mDisableButton || IsAskingForTime)
        {
            ForgetUrgentPress();
            return;
        }

        Pause();
        var isGranted = false;
        OfferExtraTime(Grant, Resumed, ExtraTimeReportedFor);

        void Grant()
        {
            isGranted = true;
            OnCleanUrgent();
        }

        void Resumed()
        {
            if (!isGranted)
            {
                ForgetUrgentPress();
            }

            Resume();
        }
    }

    /// <summary>Takes back the panel's count of an add-time press that brought no time.</summary>
    private void ForgetUrgentPress()
    {
        if (TimeoutWindow.IsAlive())
        {
            TimeoutWindow.UsedUrgent = Math.Max(TimeoutWindow.UsedUrgent - 1, 0);
        }
    }

    /// <summary>Grants one extra time.</summary>
    protected virtual void OnCleanUrgent() => TimeoutWindow.AddTimer(UrgentTime);

    /// <summary>Time is up: leave, or count the full time again for an ad, which is a use of extra time.</summary>
    protected virtual void OnTimerFinished()
    {
        TimeoutWindow.StopUrgent();
        OpenFailedWindow(() => TimeoutWindow.ReStartTimer(SceneInfo.LimitedTime));
    }

    /// <summary>Opens the failure, which holds the clock while it is open.</summary>
    /// <param name="revive">What its ad gives; without it, the player can only leave.</param>
    protected void OpenFailedWindow(Action? revive)
    {
        object?[] param = revive is null ? [] : [(Action)Revive];
        mFailedWindow = WindowManager.Open(nameof(FailedWindow), WindowGroup, param)?.Get<FailedWindow>();

        void Revive()
        {
            mFailedWindow = null;
            revive();
        }
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        foreach (var window in new[] { mFrequentlyClickWindow, TimeoutWindow?.Node, mFailedWindow?.Node, GamePlayWindow?.Node, mMenu })
        {
            if (window.IsAlive())
            {
                window.Destroy();
            }
        }
    }

    private void OnMenuAnswer(bool leaves)
    {
        mMenu = null;
        if (leaves)
        {
            LeaveScene();
        }
        else
        {
            OnPostSetupMenu();
        }
    }
}
