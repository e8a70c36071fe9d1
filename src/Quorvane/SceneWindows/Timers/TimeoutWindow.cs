using System.Globalization;

namespace Quorvane.SceneWindows;

/// <summary>
/// The countdown of a timed scene. It counts game time, turns urgent near the end, and leaves every decision about ads,
/// hints and failure to its owner's actions. Parameters: the seconds to count (none for 0 or less), the actions for time-up,
/// the add-time button and the hint button, the logic's tip type, the seconds that the add-time button promises, and
/// whether the urgent phase may start.
/// </summary>
public sealed class TimeoutWindow : WindowBase
{
    public DynamicEventGameObject AdButton = null!;
    public DynamicEventGameObject HintButton = null!;
    public Text AdTimeText = null!;
    public Text TimeText = null!;

    /// <summary>Repeats the number while the time is short.</summary>
    public Text TextEffect = null!;

    public TweenAlpha TweenAlpha = null!;

    /// <summary>The seconds left at which the urgent phase starts.</summary>
    public float Urgent;

    /// <summary>Loops while the time is short.</summary>
    public Sound? UrgentClip;

    /// <summary>Shown for a logic whose hint clears away clutter.</summary>
    public Node DecreaseImage = null!;

    /// <summary>Shown for a logic whose hint points at a key.</summary>
    public Node HintImage = null!;

    /// <summary>The video mark of the add-time button, which blinks unless ads cost the player nothing.</summary>
    public Image AdIconB = null!;

    private int mUrgentClipId;
    private float mTotalTime;
    private float mShowTime;
    private float mTime;
    private Action? mFinishedFunc;
    private Action? mUrgentAdFunc;
    private Action? mHintFunc;
    private Interlude.InterludeTipType mTipType;
    private bool mPause;
    private bool mSkipNextFrame;
    private CanvasGroup? mGroup;

    /// <summary>Hint presses that reached the owner.</summary>
    public int UsedHint { get; set; }

    /// <summary>Add-time presses, and revivals after the time ran out.</summary>
    public int UsedUrgent { get; set; }

    public bool EnableUrgent { get; set; }

    /// <summary>Seconds counted over every countdown of this window.</summary>
    public float AllLifeTime { get; set; }

    public bool DisableHintButton { get; set; }

    /// <summary>The whole seconds left.</summary>
    public int ShowTime => (int)mShowTime;

    /// <summary>Whether an alarm loop runs.</summary>
    public bool IsUrgent => mUrgentClipId != 0 || AdButton.Node.Active;

    /// <summary>A resumed count skips the frame in which it resumed, which would hold the time of the pause.</summary>
    public bool Pause
    {
        get => mPause;
        set
        {
            mPause = value;
            mSkipNextFrame |= !value;
        }
    }

    public bool ShowHintButton
    {
        get => HintButton.Node.Active;
        set => HintButton.Node.Active = value;
    }

    public override void OnCreated(object?[] param)
    {
        mTotalTime = param.At<int>(0);
        (mFinishedFunc, mUrgentAdFunc, mHintFunc) = (param.Optional<Action>(1), param.Optional<Action>(2), param.Optional<Action>(3));
        (mTipType, EnableUrgent) = (param.At<Interlude.InterludeTipType>(4), param.At<bool>(6));
        DecreaseImage.Active = mTipType == Interlude.InterludeTipType.Half;
        HintImage.Active = mTipType == Interlude.InterludeTipType.Hint;
        if (mTotalTime > 0)
        {
            mPause = true;
            SetTimeText(mTotalTime);
            StartRoutine(Count());
            AdButton.Click += _ => OnAdButton();
            AdButton.Node.Active = false;
            AdTimeText.Value = "+" + param.At<int>(5).ToString(CultureInfo.InvariantCulture) + "s";
        }

        if ((mGroup = Node.Get<CanvasGroup>()) is { Alpha: 0 })
        {
            mGroup.BlocksPointer = false;
        }

        HintButton.Click += _ => OnHintButton();
        DisableHintButton = false;
        if (Myself.GetSingleton().PlayerData.infiniteAdTicket && AdIconB.Node.Get<TweenAlpha>() is { } blink)
        {
            blink.Enabled = false;
        }

        mShowTime = mTotalTime - mTime;
    }

    /// <summary>The panel belongs to the scene, not to the back key, which the HUD turns into the menu.</summary>
    public override void OnBackClick()
    {
    }

    /// <summary>The alarm belongs to the panel, and must not outlive the scene.</summary>
    public override void OnClosed() => StopUrgent();

    /// <summary>Fades the panel in from the start. Until then its buttons, which cannot be seen, take no taps.</summary>
    public void Show()
    {
        TweenAlpha.ResetToBeginning();
        TweenAlpha.PlayForward();
        mGroup?.BlocksPointer = true;
    }

    /// <summary>Adds seconds to what is left, and runs the count again. Negative seconds take time away.</summary>
    public void AddTimer(int seconds) => SetTimer(mShowTime + seconds);

    public void SetTimer(int seconds) => SetTimer((float)seconds);

    /// <summary>Counts from the full time again, after it ran out. It is a use of extra time.</summary>
    public void ReStartTimer(int seconds)
    {
        StopAllRoutines();
        (mTime, mTotalTime, mShowTime) = (0, seconds, seconds);
        Pause = false;
        UsedUrgent++;
        SetTimeText(mShowTime);
        StartRoutine(Count());
    }

    public void StopUrgent()
    {
        if (mUrgentClipId != 0)
        {
            SoundManager.GetSingleton().UI.StopLoop(mUrgentClipId);
            mUrgentClipId = 0;
        }

        TextEffect.Node.Active = false;
        AdButton.Node.Active = false;
    }

    public void PlayUrgent(string text)
    {
        TextEffect.Node.Active = true;
        TextEffect.Value = text;
        if (mUrgentClipId == 0)
        {
            mUrgentClipId = SoundManager.GetSingleton().UI.PlayLoop(UrgentClip);
        }

        AdButton.Node.Active = true;
    }

    private void SetTimer(float seconds)
    {
        (mTotalTime, mTime, mShowTime) = (seconds, 0, seconds);
        Pause = false;
        SetTimeText(mShowTime);
        StopUrgent();
    }

    private void SetTimeText(float time)
    {
        var shown = Math.Max(time, 0);
        TimeText.Value = ((int)shown).ToString(CultureInfo.InvariantCulture);
        if (EnableUrgent && shown <= Urgent)
        {
            PlayUrgent(TimeText.Value);
        }
    }

    private Steps Count()
    {
        yield return null;
        while (true)
        {
            if (mSkipNextFrame)
            {
                mSkipNextFrame = false;
            }
            else if (!mPause && CountFrame())
            {
                yield break;
            }

            yield return null;
        }
    }

    /// <summary>Time is up only on a frame that was counted, so a pause that follows a revival cannot end it again.</summary>
    /// <returns>Whether the time is up.</returns>
    private bool CountFrame()
    {
        mTime += Time.Delta;
        mShowTime = mTotalTime - mTime;
        AllLifeTime += Time.Delta;
        SetTimeText(mShowTime);
        if (mShowTime > 0)
        {
            return false;
        }

        mPause = true;
        TextEffect.Node.Active = false;
        mFinishedFunc?.Invoke();
        return true;
    }

    private void OnHintButton()
    {
        if (!DisableHintButton && mHintFunc is not null)
        {
            UsedHint++;
            mHintFunc();
        }
    }

    private void OnAdButton()
    {
        if (mUrgentAdFunc is not null)
        {
            UsedUrgent++;
            mUrgentAdFunc();
        }
    }
}
