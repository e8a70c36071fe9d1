using System.Globalization;

namespace Quorvane.SceneWindows;

/// <summary>
/// The countdown of a timed scene. It counts game time, turns urgent near the end, and leaves every decision about ads,
/// hints and failure to its owner's actions. Parameters: the seconds to count (none for 0 or less), the actions for time-up,
/// the add-time button and the hint button, the logic's tip type, the seconds that the add-time button promises, and
/// whether the urgent phase may start.
/// </summary>
public sealed class TimeoutWindow : ClockWindow
{
    public DynamicEventGameObject AdButton = null!;
    public DynamicEventGameObject HintButton = null!;
    public Text AdTimeText = null!;

    /// <summary>Shown for a logic whose hint clears away clutter.</summary>
    public Node DecreaseImage = null!;

    /// <summary>Shown for a logic whose hint points at a key.</summary>
    public Node HintImage = null!;

    /// <summary>The video mark of the add-time button, which blinks unless ads cost the player nothing.</summary>
    public Image AdIconB = null!;

    private Action? mUrgentAdFunc;
    private Action? mHintFunc;
    private Interlude.InterludeTipType mTipType;

    /// <summary>Hint presses that reached the owner.</summary>
    public int UsedHint { get; set; }

    /// <summary>Add-time presses, and revivals after the time ran out.</summary>
    public int UsedUrgent { get; set; }

    public bool DisableHintButton { get; set; }

    public bool ShowHintButton
    {
        get => HintButton.Node.Active;
        set => HintButton.Node.Active = value;
    }

    protected override Node UrgentButton => AdButton.Node;

    public override void OnCreated(object?[] param)
    {
        TotalTime = param.At<int>(0);
        (FinishedFunc, mUrgentAdFunc, mHintFunc) = (param.Optional<Action>(1), param.Optional<Action>(2), param.Optional<Action>(3));
        (mTipType, EnableUrgent) = (param.At<Interlude.InterludeTipType>(4), param.At<bool>(6));
        DecreaseImage.Active = mTipType == Interlude.InterludeTipType.Half;
        HintImage.Active = mTipType == Interlude.InterludeTipType.Hint;
        if (TotalTime > 0)
        {
            SetTimeText(TotalTime);
            StartCount();
            AdButton.Click += _ => OnAdButton();
            AdButton.Node.Active = false;
            AdTimeText.Value = "+" + param.At<int>(5).ToString(CultureInfo.InvariantCulture) + "s";
        }

        if (Node.Get<CanvasGroup>() is { } group)
        {
            StartHidden(group, transparent: false);
        }

        HintButton.Click += _ => OnHintButton();
        DisableHintButton = false;
        if (Myself.GetSingleton().PlayerData.infiniteAdTicket && AdIconB.Node.Get<TweenAlpha>() is { } blink)
        {
            blink.Enabled = false;
        }

        Shown = TotalTime - Elapsed;
    }

    public void SetTimer(int seconds) => SetTimer((float)seconds);

    /// <summary>Counts from the full time again, after it ran out. It is a use of extra time.</summary>
    public void ReStartTimer(int seconds)
    {
        UsedUrgent++;
        RestartCount(seconds);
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
