using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorvane.Host;

/// <summary>A line through points of the node's space: a plain stroke with round ends, or a sprite repeated along it.</summary>
public sealed class Line : Graphic
{
    // Finer than any screen shows, and a bound on the work of a frame.
    private const float MostTiles = 2000;

    /// <summary>Written "0,0 100,50". The list may be changed at any time.</summary>
    public List<Vector2> Points = [];

    public float Width = 10;

    /// <summary>The width at the last point, when the line tapers.</summary>
    public float? EndWidth;

    /// <summary>Its right points along the line, and its height is the line's width.</summary>
    public Sprite? Sprite;

    /// <summary>How often the sprite is repeated over the whole line; 0 for as often as keeps its shape.</summary>
    public float Tiles;

    /// <summary>How far into the sprite the line begins, in sprite widths. Lowering it makes the pattern flow to the end.</summary>
    public float TileOffset;

    private readonly List<Vector2> mOutlinedPoints = [];
    private (float Start, float End) mOutlinedWidths;
    private SKPath? mOutline;

    protected internal override Rect DrawBounds
    {
        get
        {
            var (min, max) = Points is [var first, ..] ? (first, first) : default;
            foreach (var point in Points)
            {
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }

            return Rect.Between(min, max).Grow(Math.Max(Width, WidthAt(1)) / 2);
        }
    }

    protected internal override void Draw(Painter painter)
    {
        var length = 0f;
        for (var i = 1; i < Points.Count; i++)
        {
            length += Vector2.Distance(Points[i - 1], Points[i]);
        }

        if (length > 0 && Sprite is not null)
        {
            DrawTiled(painter, Sprite, length);
        }
        else if (length > 0)
        {
            painter.Canvas.DrawPath(Outline(length), painter.Paint);
        }
    }

    protected override void OnDestroy() => mOutline?.Dispose();

    private float WidthAt(float fraction) => float.Lerp(Width, EndWidth ?? Width, fraction);

    /// <summary>One shape, all wound the same way, so that a translucent line is no darker at its joints.</summary>
    private SKPath Outline(float length)
    {
        var points = CollectionsMarshal.AsSpan(Points);
        if (mOutline is not null
            && mOutlinedWidths == (Width, WidthAt(1))
            && points.SequenceEqual(CollectionsMarshal.AsSpan(mOutlinedPoints)))
        {
            return mOutline;
        }

        using var builder = new SKPathBuilder();
        var (from, fromRadius, travelled) = (points[0], Width / 2, 0f);
        foreach (var to in points)
        {
            var step = Vector2.Distance(from, to);
            var radius = WidthAt((travelled += step) / length) / 2;
            builder.AddCircle(to.X, -to.Y, radius, SKPathDirection.Clockwise);
            if (step > 0)
            {
                var left = new Vector2(from.Y - to.Y, to.X - from.X) / step;
                builder.MoveTo(Painter.ToSkia(from + (left * fromRadius)));
                builder.LineTo(Painter.ToSkia(to + (left * radius)));
                builder.LineTo(Painter.ToSkia(to - (left * radius)));
                builder.LineTo(Painter.ToSkia(from - (left * fromRadius)));
                builder.Close();
            }

            (from, fromRadius) = (to, radius);
        }

        mOutlinedWidths = (Width, WidthAt(1));
        mOutlinedPoints.Clear();
        mOutlinedPoints.AddRange(points);
        mOutline?.Dispose();
        return mOutline = builder.Detach();
    }

    private void DrawTiled(Painter painter, Sprite sprite, float length)
    {
        var tiles = Math.Min(MostTiles, Tiles > 0 ? Tiles : length * sprite.Size.Y / (sprite.Size.X * WidthAt(0.5f)));
        var (canvas, tileLength, offset) = (painter.Canvas, length / tiles, TileOffset - MathF.Floor(TileOffset));

        painter.Paint.ColorFilter = painter.Tints.For(painter.Color);

        // Places along the line are counted in tiles.
        var begin = offset;
        for (var i = 1; i < Points.Count; i++)
        {
            var step = Points[i] - Points[i - 1];
            var end = begin + (step.Length() / tileLength);
            canvas.Save();
            canvas.Translate(Painter.ToSkia(Points[i - 1]));
            canvas.RotateRadians(-MathF.Atan2(step.Y, step.X));
            for (var tile = MathF.Floor(begin); tile < end; tile++)
            {
                var (from, to) = (Math.Max(tile, begin), Math.Min(tile + 1, end));
                var half = WidthAt(Math.Clamp((tile + 0.5f - offset) / tiles, 0, 1)) / 2;
                var part = new SKRect((from - tile) * sprite.Size.X, 0, (to - tile) * sprite.Size.X, sprite.Size.Y);
                sprite.DrawPart(painter, part, new SKRect((from - begin) * tileLength, -half, (to - begin) * tileLength, half));
            }

            canvas.Restore();
            begin = end;
        }

        painter.Paint.ColorFilter = null;
    }
}
