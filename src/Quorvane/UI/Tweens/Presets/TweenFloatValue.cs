namespace Glimwork;

/// <summary>A preset for a tween of a number.</summary>
public sealed class TweenFloatValue : TweenValue<float>
{
    public TweenFloatValue()
    {
    }

    public TweenFloatValue(float from, float to, float duration) => (From, To, Duration) = (from, to, duration);

    public TweenFloatValue(
        float from, float to, Tweener.Style style, float duration, Curve? curve, EaseType method, float delay, bool ignoreTimeScale)
        : base(from, to, style, duration, curve, method, delay, ignoreTimeScale)
    {
    }
}
