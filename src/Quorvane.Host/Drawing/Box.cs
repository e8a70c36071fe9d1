using SkiaSharp;

namespace Quorvane.Host;

/// <summary>A rounded box in <see cref="Graphic.Color"/>, whose alpha fades the face, the outline and the lip as one.</summary>
public sealed class Box : Graphic
{
    private const float LipShade = 0.8f;
    private const float LeastOverlap = 4;
    private const float SigmasOfSoftness = 2.5f;

    public Corners Radius;

    /// <summary>Makes the face a gradient from <see cref="Graphic.Color"/> at the top to this.</summary>
    public Color? BottomColor;

    /// <summary>The outline lies inside the rect.</summary>
    public float OutlineWidth;

    /// <summary>Unless one is given, the outline has <see cref="Graphic.Color"/>.</summary>
    public Color? OutlineColor;

    /// <summary>Leaves the face out, for a ring or a frame.</summary>
    public bool Hollow;

    /// <summary>The depth of a ledge that hangs below the rect.</summary>
    public float Lip;

    /// <summary>Unless one is given, the lip is a darker shade of the face.</summary>
    public Color? LipColor;

    /// <summary>Makes the box a plain shadow or glow, whose edge fades from this far inside the rect to as far outside.</summary>
    public float Softness;

    private SKRoundRect? mShape;
    private SKRoundRect? mHole;
    private Gradient? mGradient;
    private SKMaskFilter? mBlur;
    private float mBlurSoftness;

    protected internal override Rect DrawBounds => Softness > 0 ? Node.Rect.Grow(Softness) : WithLip;

    private Rect WithLip => Lip > 0 ? Rect.Between(Node.Rect.Min - new Vector2(0, Lip), Node.Rect.Max) : Node.Rect;

    /// <summary>Whether its face hides what lies under it, wherever the rounding and the anti-aliased rim leave it whole.</summary>
    internal bool IsSolid => !Hollow && Softness <= 0 && (BottomColor?.A ?? 1) >= 1;

    public override bool Contains(Vector2 local) => Radius.Fit(Node.Size).Distance(WithLip, local) <= 0;

    protected internal override void Draw(Painter painter)
    {
        if (painter.Box.Width <= 0 || painter.Box.Height <= 0)
        {
            return;
        }

        var corners = Radius.Fit(Node.Size);
        if (Softness > 0)
        {
            if (mBlurSoftness != Softness)
            {
                mBlur?.Dispose();
                (mBlur, mBlurSoftness) = (SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Softness / SigmasOfSoftness), Softness);
            }

            painter.Paint.MaskFilter = mBlur;
            painter.Canvas.DrawRoundRect(Shape(ref mShape, painter.Box, corners), painter.Paint);
            painter.Paint.MaskFilter = null;
        }
        else if (painter.Color.A < 1 && !Hollow && (Lip > 0 || OutlineWidth > 0))
        {
            // The parts overlap, so that no seam shows between them; faded one by one they would show through each other.
            var saved = painter.Canvas.SaveLayer(Painter.ToSkia(WithLip), painter.Paint);
            DrawParts(painter, corners, alpha: 1);
            painter.Canvas.RestoreToCount(saved);
        }
        else
        {
            DrawParts(painter, corners, painter.Color.A);
        }
    }

    /// <summary>
    /// Adds the rects of pixels that a solid, unfaded box surely paints opaque to a list: the rect without its corners, as a
    /// wide and a tall band, less a pixel all round for the smoothed edge. The outline and the lip only add to that.
    /// </summary>
    /// <param name="toPixels">From the canvas's space, y down, to pixels; it has no turn, but may mirror.</param>
    internal void AddOpaqueRects(SKMatrix toPixels, SKRect box, SKRectI within, List<SKRectI> rects)
    {
        var corners = Radius.Fit(Node.Size);
        var round = Math.Max(Math.Max(corners.TopLeft, corners.TopRight), Math.Max(corners.BottomRight, corners.BottomLeft));
        foreach (var band in (ReadOnlySpan<SKRect>)[SKRect.Inflate(box, -round, 0), SKRect.Inflate(box, 0, -round)])
        {
            var pixels = toPixels.MapRect(band);
            var inside = SKRectI.Intersect(within, new SKRectI(
                (int)MathF.Ceiling(pixels.Left) + 1, (int)MathF.Ceiling(pixels.Top) + 1, (int)MathF.Floor(pixels.Right) - 1, (int)MathF.Floor(pixels.Bottom) - 1));
            if (inside is { Width: > 0, Height: > 0 })
            {
                rects.Add(inside);
            }
        }
    }

    protected override void OnDestroy()
    {
        mShape?.Dispose();
        mHole?.Dispose();
        mGradient?.Dispose();
        mBlur?.Dispose();
    }

    private static SKRoundRect Shape(ref SKRoundRect? shape, SKRect rect, Corners corners, float inset = 0)
    {
        SKPoint Round(float radius) => new(Math.Max(0, radius - inset), Math.Max(0, radius - inset));

        shape ??= new SKRoundRect();
        var depth = Math.Min(inset, Math.Min(rect.Width, rect.Height) / 2);
        rect.Inflate(-depth, -depth);
        shape.SetRectRadii(
            rect, [Round(corners.TopLeft), Round(corners.TopRight), Round(corners.BottomRight), Round(corners.BottomLeft)]);
        return shape;
    }

    private void DrawParts(Painter painter, Corners corners, float alpha)
    {
        var (canvas, paint, box, face) = (painter.Canvas, painter.Paint, painter.Box, Color.WithAlpha(1));
        var fade = Color.White.WithAlpha(alpha);
        var outline = OutlineColor ?? face;
        if (Lip > 0 && !Hollow)
        {
            // It starts behind the face, where the rounding does.
            var hidden = Math.Min(box.Height, Math.Max(LeastOverlap, Math.Max(corners.BottomLeft, corners.BottomRight)));
            var ledge = box with { Top = box.Bottom - hidden, Bottom = box.Bottom + Lip };
            paint.Color = ((LipColor ?? ((BottomColor ?? face) * new Color(LipShade, LipShade, LipShade))) * fade).ToSkia();
            canvas.DrawRoundRect(Shape(ref mShape, ledge, corners with { TopLeft = 0, TopRight = 0 }), paint);
        }

        if (!Hollow)
        {
            // Under a solid outline the face stops short of the edge, where it would leave a fringe.
            var shape = Shape(ref mShape, box, corners, OutlineWidth > 0 && outline.A >= 1 ? OutlineWidth / 2 : 0);
            paint.Color = (face * fade).ToSkia();
            paint.Shader = BottomColor is { } bottom ? (mGradient ??= new Gradient()).Over(box, face, bottom) : null;
            canvas.DrawRoundRect(shape, paint);
            paint.Shader = null;
        }

        if (OutlineWidth > 0)
        {
            paint.Color = (outline * fade).ToSkia();
            canvas.DrawRoundRectDifference(Shape(ref mShape, box, corners), Shape(ref mHole, box, corners, OutlineWidth), paint);
        }
    }
}
