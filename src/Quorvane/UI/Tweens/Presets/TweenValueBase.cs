namespace Glimwork;

/// <summary>The timing of a tween, kept by a widget that plays one tween in several ways. Unlike a tween, it runs on real time.</summary>
[TemplateRecord]
public class TweenValueBase
{
    public Tweener.Style Style;
    public float Duration = 1;
    public Curve? AnimationCurve;
    public EaseType Method = EaseType.linear;
    public float Delay;
    public bool IgnoreTimeScale = true;

    /// <summary>Gives the tween this timing, without playing it.</summary>
    public void Apply(Tweener tween)
    {
        tween.style = Style;
        tween.duration = Duration;
        tween.animationCurve = AnimationCurve;
        tween.method = Method;
        tween.delay = Delay;
        tween.ignoreTimeScale = IgnoreTimeScale;
    }
}
