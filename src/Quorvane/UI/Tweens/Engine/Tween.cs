namespace Glimwork;

/// <summary>A tween of one value, from <see cref="from"/> at factor 0 to <see cref="to"/> at factor 1.</summary>
public abstract class Tween<T> : Tweener
{
    public T? from;
    public T? to;

    public virtual T? value { get; set; }

    public override void SetStartToCurrentValue() => from = value;

    public override void SetEndToCurrentValue() => to = value;

    public override void SetCurrentValueToStart() => value = from;

    public override void SetCurrentValueToEnd() => value = to;

    /// <summary>As <see cref="Tweener.Begin{T}"/>, and shows the start at once, or the end when there is no duration.</summary>
    private protected static TTween? Begin<TTween>(Node node, T from, T to, float duration, float delay)
        where TTween : Tween<T>, new()
    {
        if (Begin<TTween>(node, duration) is not { } tween)
        {
            return null;
        }

        (tween.value, tween.from, tween.to) = (from, from, to);
        tween.Launch(delay);
        return tween;
    }
}
