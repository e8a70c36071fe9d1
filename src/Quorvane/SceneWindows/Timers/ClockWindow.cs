using System.Globalization;

namespace Quorvane.SceneWindows;

/// <summary>
/// What every clock panel over a scene shares: the count that the owner pauses and resumes, the whole-seconds text, and the
/// urgent phase with its alarm and its add-time button. The panel decides nothing; its owner gets the callbacks. By default
/// it counts down to nought on game time.
/// </summary>
public abstract class ClockWindow : WindowBase
{
    public Text TimeText = null!;

    /// <summary>Repeats the number while the time is short.</summary>
    public Text TextEffect = null!;

    public TweenAlpha TweenAlpha = null!;

    /// <summary>The seconds left at which the urgent phase starts.</summary>
    public float Urgent = 20;

    /// <summary>Loops while the time is short.</summary>
    public Sound? UrgentClip;

    private int mUrgentClipId;
    private bool mPause;
    private bool mSkipNextFrame;
    private CanvasGroup? mGroup;

    /// <summary>Called once when the count reaches nought.</summary>
    protected Action? FinishedFunc { get; set; }

    /// <summary>The value that the current count started from.</summary>
    protected float TotalTime { get; set; }

    /// <summary>The seconds that the current count has run.</summary>
    protected float Elapsed { get; set; }

    /// <summary>The seconds that the panel shows.</summary>
    protected float Shown { get; set; }

    public bool EnableUrgent { get; set; }

    /// <summary>Seconds counted over every count of this window.</summary>
    public float AllLifeTime { get; set; }

    /// <summary>Counts on while the game's time stands still, as a run's clock must under its pause menu.</summary>
    public bool RealDeltaTime { get; set; }

    /// <summary>The whole seconds shown.</summary>
    public int ShowTime => (int)Shown;

    /// <summary>Whether the urgent phase shows.</summary>
    public bool IsUrgent => mUrgentClipId != 0 || UrgentButton.Active;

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

    /// <summary>The button that offers more time in the urgent phase.</summary>
    protected abstract Node UrgentButton { get; }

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

    /// <summary>Adds seconds to what is shown, and counts from there. Negative seconds take time away.</summary>
    public void AddTimer(int seconds) => SetTimer(Shown + seconds);

    public void StopUrgent()
    {
        if (mUrgentClipId != 0)
        {
            SoundManager.GetSingleton().UI.StopLoop(mUrgentClipId);
            mUrgentClipId = 0;
        }

        TextEffect.Node.Active = false;
        UrgentButton.Active = false;
    }

    public void PlayUrgent(string text)
    {
        TextEffect.Node.Active = true;
        TextEffect.Value = text;
        if (mUrgentClipId == 0)
        {
            mUrgentClipId = SoundManager.GetSingleton().UI.PlayLoop(UrgentClip);
        }

        UrgentButton.Active = true;
    }

    /// <summary>Keeps the buttons of a panel that starts transparent from taking taps before it is shown.</summary>
    protected void StartHidden(CanvasGroup group, bool transparent)
    {
        mGroup = group;
        if (transparent)
        {
            group.Alpha = 0;
        }

        if (group.Alpha == 0)
        {
            group.BlocksPointer = false;
        }
    }

    /// <summary>Starts the count, held until the owner resumes it.</summary>
    protected void StartCount()
    {
        mPause = true;
        StartRoutine(Count());
    }

    /// <summary>Counts from <paramref name="seconds"/> again after the count ended, which stopped its routine.</summary>
    protected void RestartCount(float seconds)
    {
        StopAllRoutines();
        (Elapsed, TotalTime, Shown) = (0, seconds, seconds);
        Pause = false;
        SetTimeText(Shown);
        StartRoutine(Count());
    }

    protected void SetTimer(float seconds)
    {
        (TotalTime, Elapsed, Shown) = (seconds, 0, seconds);
        Pause = false;
        SetTimeText(Shown);
        StopUrgent();
    }

    /// <summary>The whole seconds, never below nought; short of <see cref="Urgent"/> they turn urgent.</summary>
    protected void SetTimeText(float time)
    {
        var shown = Math.Max(time, 0);
        TimeText.Value = ((int)shown).ToString(CultureInfo.InvariantCulture);
        if (EnableUrgent && shown <= Urgent)
        {
            PlayUrgent(TimeText.Value);
        }
    }

    /// <summary>Moves the shown value on by the frame's counted seconds.</summary>
    /// <returns>Whether the count has ended.</returns>
    protected virtual bool CountFrame()
    {
        Shown = TotalTime - Elapsed;
        SetTimeText(Shown);
        if (Shown > 0)
        {
            return false;
        }

        mPause = true;
        TextEffect.Node.Active = false;
        FinishedFunc?.Invoke();
        return true;
    }

    /// <summary>Time is up only on a frame that was counted, so a pause that follows a revival cannot end it again.</summary>
    private Steps Count()
    {
        yield return null;
        while (true)
        {
            if (mSkipNextFrame)
            {
                mSkipNextFrame = false;
            }
            else if (!mPause)
            {
                var delta = RealDeltaTime ? Time.RealDelta : Time.Delta;
                Elapsed += delta;
                AllLifeTime += delta;
                if (CountFrame())
                {
                    yield break;
                }
            }

            yield return null;
        }
    }
}
