namespace Glimwork;

/// <summary>A preset for a tween of a position, a rotation or a scale.</summary>
public sealed class TweenVec3Value : TweenValue<Vector3>
{
    public TweenVec3Value()
    {
    }

    public TweenVec3Value(
        Vector3 from, Vector3 to, Tweener.Style style, float duration, Curve? curve, EaseType method, float delay, bool ignoreTimeScale)
        : base(from, to, style, duration, curve, method, delay, ignoreTimeScale)
    {
    }
}
