namespace Quorvane.UI;

/// <summary>Covers the screen while something changes behind it. It plays once, on real time, and destroys its node.</summary>
public sealed class FadeMaskUI : Component
{
    /// <summary>When empty, the node's own, which then follows the fade's curves.</summary>
    public TweenAlpha? TweenAlpha;
    public Graphic Image = null!;

    /// <summary>Plays to its end also while a full-screen window hides it. A mask that is destroyed calls nobody.</summary>
    /// <param name="willFadeOut">Called while the screen is covered.</param>
    /// <param name="finished">Called when the mask has faded out.</param>
    public void Play(Fade fade, Action? willFadeOut = null, Action? finished = null) =>
        WindowManager.GetSingleton().StartRoutine(Cover(fade, willFadeOut, finished));

    protected override void OnCreate()
    {
        if (TweenAlpha is null)
        {
            TweenAlpha = Node.Require<TweenAlpha>();
            TweenAlpha.method = EaseType.none;
        }
    }

    private Steps Cover(Fade fade, Action? willFadeOut, Action? finished)
    {
        Image.Color = fade.FadeColor;
        PlayAlpha(TweenAlpha!, fade.FadeInValue, fade.FadeIn, fade.FadeInCurve);
        yield return Wait.RealSeconds(fade.FadeIn + fade.FadeKeep);
        if (IsDestroyed)
        {
            yield break;
        }

        // A failure here must not leave the player behind the mask for good.
        Log.Guard(willFadeOut, this);
        PlayAlpha(TweenAlpha!, fade.FadeOutValue, fade.FadeOut, fade.FadeOutCurve);
        yield return Wait.RealSeconds(fade.FadeOut);
        if (IsDestroyed)
        {
            yield break;
        }

        try
        {
            finished?.Invoke();
        }
        catch (Exception failure)
        {
            Log.Error($"Scene had destroyed!!!: {failure.Message}.", this);
        }

        Node.Destroy();
    }

    private static void PlayAlpha(TweenAlpha tween, FadeValue alpha, float seconds, Curve? curve)
    {
        (tween.from, tween.to, tween.duration, tween.animationCurve) = (alpha.From, alpha.To, seconds, curve);
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    /// <summary>How a mask fades. Times are in seconds, and a fade with no curve is even.</summary>
    [TemplateRecord]
    public sealed class Fade
    {
        public float FadeIn;
        public FadeValue FadeInValue = new(0, 1);
        public Curve? FadeInCurve;
        public float FadeOut;
        public FadeValue FadeOutValue = new(1, 0);
        public Curve? FadeOutCurve;

        /// <summary>How long the screen stays covered before it changes.</summary>
        public float FadeKeep;
        public Color FadeColor = Color.White;
    }

    /// <summary>The mask's alpha at the two ends of a fade.</summary>
    [TemplateRecord]
    public struct FadeValue(float from, float to)
    {
        public float From = from;
        public float To = to;
    }
}
