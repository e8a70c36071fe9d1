namespace Quorvane.Host;

/// <summary>
/// The root of something to be seen and touched: it keeps its node over the whole screen, scaled so that the
/// content can be laid out for <see cref="ReferenceSize"/>. Canvases are not nested.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceSize = Screen.ReferenceSize;

    /// <summary>Which side keeps its reference length on a screen of another shape: 0 the width, 1 the height, or a blend.</summary>
    public float Match;

    /// <summary>A canvas of a higher order is drawn over one of a lower. Read when the canvas is enabled.</summary>
    public int Order;

    /// <summary>When set, this is the <see cref="ScaleFactor"/> on every screen, and the reference size has no say.</summary>
    public float? FixedScale
    {
        get;
        set
        {
            field = value;
            FitScreen();
        }
    }

    /// <summary>Pixels to a unit of this canvas.</summary>
    public float ScaleFactor
    {
        get
        {
            var ratio = Screen.Size / ReferenceSize;
            return FixedScale ?? (MathF.Pow(ratio.X, 1 - Match) * MathF.Pow(ratio.Y, Match));
        }
    }

    internal void FitScreen()
    {
        // The size comes last: a component that hears of it may choose another scale.
        var factor = ScaleFactor;
        Node.Scale = new Vector2(factor / Screen.PixelsPerUnit);
        Node.Size = Screen.Size / factor;
    }

    protected override void OnCreate() => FitScreen();

    protected override void OnEnable() =>
        Engine.Canvases.Insert(Engine.Canvases.FindLastIndex(other => other.Order <= Order) + 1, this);

    protected override void OnDisable() => Engine.Canvases.Remove(this);
}
