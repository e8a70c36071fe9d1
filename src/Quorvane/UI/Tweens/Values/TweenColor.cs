namespace Glimwork;

/// <summary>Tints the node's graphics. It never overshoots.</summary>
public sealed class TweenColor : Tween<Color>
{
    public bool includeChildren;

    /// <summary>Leaves each graphic its own alpha, for a <see cref="TweenAlpha"/> to work on.</summary>
    public bool ignoreAlpha;

    private Graphic[]? mGraphics;

    public override Color value
    {
        get;
        set
        {
            field = value;
            foreach (var graphic in mGraphics ??= Reach.Collect<Graphic>(Node, includeChildren))
            {
                graphic.Color = ignoreAlpha ? value.WithAlpha(graphic.Color.A) : value;
            }
        }
    } = Color.White;

    public static TweenColor? Begin(Node node, Color from, Color to, float duration = 1, float delay = 0) =>
        Begin<TweenColor>(node, from, to, duration, delay);

    protected override void OnUpdate(float factor, bool isFinished) => value = Color.Lerp(from, to, factor);
}
