namespace Quorvane.UI;

/// <summary>A message box that fades out before it closes.</summary>
public abstract class FadingBox : WindowBase
{
    /// <summary>Has faded the box in, and is played in reverse to fade it out.</summary>
    public TweenAlpha TweenAlpha = null!;

    protected bool IsLeaving { get; private set; }

    /// <summary>Runs on the window manager, because a full-screen window that covers the box would end a routine of its own.</summary>
    protected static void StartTimer(Steps steps) => WindowManager.GetSingleton().StartRoutine(steps);

    /// <summary>Fades out from the present alpha, on real time, and closes. Asking twice is harmless.</summary>
    protected void Leave()
    {
        if (!IsLeaving && this.IsAlive())
        {
            IsLeaving = true;
            StartTimer(FadeOut());
        }
    }

    private Steps FadeOut()
    {
        TweenAlpha.PlayReverse();
        yield return Wait.RealSeconds(TweenAlpha.duration);
        Node.Destroy();
    }
}
