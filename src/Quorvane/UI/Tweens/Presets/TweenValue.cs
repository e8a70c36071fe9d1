namespace Glimwork;

/// <summary>The timing of a tween and its two ends.</summary>
public class TweenValue<T>() : TweenValueBase
{
    public T? From;
    public T? To;

    public TweenValue(
        T from, T to, Tweener.Style style, float duration, Curve? curve, EaseType method, float delay, bool ignoreTimeScale)
        : this()
    {
        (From, To) = (from, to);
        (Style, Duration, AnimationCurve, Method, Delay, IgnoreTimeScale) = (style, duration, curve, method, delay, ignoreTimeScale);
    }

    /// <summary>Seconds from playing to the end.</summary>
    public float Length => Delay + Duration;

    /// <summary>Gives the tween these ends and this timing, without playing it.</summary>
    public void Apply(Tween<T> tween)
    {
        (tween.from, tween.to) = (From, To);
        base.Apply(tween);
    }
}
