using SkiaSharp;

namespace Quorvane.Host;

/// <summary>What a <see cref="Graphic"/> draws with. The canvas is in the node's space, but with y down, as Skia has it.</summary>
public sealed class Painter
{
    private Matrix3x2 mToPixels;

    internal Painter(SKPaint paint) => Paint = paint;

    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>A shared anti-aliased fill, preset to <see cref="Color"/>.</summary>
    public SKPaint Paint { get; }

    /// <summary>The node's rect.</summary>
    public SKRect Box { get; private set; }

    /// <summary>The graphic's colour, faded by the canvas groups above it.</summary>
    public Color Color { get; private set; }

    /// <summary>Pixels to a unit of the node's space, along its larger axis.</summary>
    public float PixelScale =>
        MathF.Sqrt(Math.Max(new Vector2(mToPixels.M11, mToPixels.M12).LengthSquared(), new Vector2(mToPixels.M21, mToPixels.M22).LengthSquared()));

    /// <summary>Whether the node's sides run along the rows and columns of pixels.</summary>
    internal bool IsUpright => mToPixels is { M12: 0, M21: 0 };

    internal Tints Tints { get; } = new();

    internal DrawnPages Pages { get; } = new();

    /// <summary>The real time of the frame being drawn, in seconds.</summary>
    internal double Now { get; set; }

    public static SKRect ToSkia(Rect local) => new(local.Min.X, -local.Max.Y, local.Max.X, -local.Min.Y);

    public static SKPoint ToSkia(Vector2 local) => new(local.X, -local.Y);

    internal void MoveTo(Node node, in Matrix3x2 toPixels)
    {
        mToPixels = toPixels;
        Box = ToSkia(node.Rect);
        Canvas.SetMatrix(new SKMatrix(toPixels.M11, -toPixels.M21, toPixels.M31, toPixels.M12, -toPixels.M22, toPixels.M32, 0, 0, 1));
    }

    internal void Dip(Color color)
    {
        Color = color;
        Paint.Color = color.ToSkia();
    }
}
