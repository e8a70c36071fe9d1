namespace Quorvane.UI;

/// <summary>Fades a panel in, holds it and fades it out, as a splash screen does.</summary>
public sealed class CrossFadeUI : Component
{
    public CanvasGroup CanvasGroup = null!;

    /// <summary>Of style <see cref="Tweener.Style.PingPong"/>, or the panel would vanish instead of fading out.</summary>
    public TweenAlpha TweenAlpha = null!;
    public float WaitingTime = 1;
    public float FadeInTime = 1;
    public float FadeOutTime = 1;

    /// <summary>Lets a tap cut the hold short. One tap does so for every later play too.</summary>
    public bool ClickToSkip = true;

    private bool mNeedSkip;
    private bool mHasPlayed;

    public delegate void FadeFinishedHandler();

    public delegate WillFadeOutReturn WillFadeOutHandler();

    public event FadeFinishedHandler? OnFinished;

    /// <summary>Asked every frame once the hold is over; the panel stays while any listener answers that it must.</summary>
    public event WillFadeOutHandler? OnWillFadeOut;

    public enum WillFadeOutReturn
    {
        WFOR_Wait,
        WFOR_Continue,
    }

    public void PlayForward() => StartRoutine(CrossFade());

    /// <summary>True until the player taps.</summary>
    public bool NeedSkip() => !mNeedSkip;

    public bool WaitForWillFadeOut()
    {
        foreach (var listener in Delegate.EnumerateInvocationList(OnWillFadeOut))
        {
            if (listener() == WillFadeOutReturn.WFOR_Wait)
            {
                return true;
            }
        }

        return false;
    }

    public void OnCrossFadeUIClick(PointerEvent pointer) => mNeedSkip = true;

    protected override void OnStart()
    {
        // A window plays its cross-fade as it is created, and a short fade-in is over by now.
        if (!mHasPlayed)
        {
            CanvasGroup.Alpha = 0;
        }

        DynamicEventGameObject.Get(Node).Click += OnCrossFadeUIClick;
    }

    private Steps CrossFade()
    {
        mHasPlayed = true;
        Fade(FadeInTime, forward: true);
        yield return Wait.Seconds(FadeInTime);

        var hold = Wait.RealSeconds(WaitingTime);
        yield return ClickToSkip
            ? new WaitForMultiObjects(WaitForMultiObjects.WaitForType.WaitForAny, Wait.While(NeedSkip), hold)
            : hold;
        yield return Wait.While(WaitForWillFadeOut);

        Fade(FadeOutTime, forward: false);
        yield return Wait.RealSeconds(FadeOutTime);
        OnFinished?.Invoke();
    }

    private void Fade(float seconds, bool forward)
    {
        TweenAlpha.duration = seconds;
        TweenAlpha.ResetToBeginning();
        TweenAlpha.Play(forward);
    }
}
