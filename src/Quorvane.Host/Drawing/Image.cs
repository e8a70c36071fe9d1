using SkiaSharp;

namespace Quorvane.Host;

/// <summary>Shows a sprite, multiplied by <see cref="Graphic.Color"/>. With no sprite it draws nothing.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;

    public ImageMode Mode;

    /// <summary>Fits the sprite into the rect, placed by the pivot, instead of stretching it. Slicing ignores this.</summary>
    public bool PreserveAspect;

    /// <summary>How much of a filled image shows, from 0 to 1.</summary>
    public float FillAmount = 1;

    /// <summary>Unless one is given, a fill starts at the left, at the bottom, or when radial at the top.</summary>
    public FillOrigin? FillOrigin;

    /// <summary>The way that a radial fill sweeps.</summary>
    public bool FillClockwise = true;

    private SKColorFilter? mTint;
    private SKColor mTintColor;

    /// <summary>Gives the node the sprite's own size. Layout never does: in a row, a picture keeps the size that it was given.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            Node.Size = Sprite.Size;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is not { } sprite)
        {
            return;
        }

        var tint = TintFor(painter.Color);
        if (tint is not null)
        {
            painter.Paint.ColorFilter = tint;
        }

        if (Mode == ImageMode.Sliced)
        {
            DrawSliced(painter, sprite);
        }
        else if (Mode == ImageMode.Simple || FillAmount >= 1)
        {
            sprite.Draw(painter, SKRect.Create(sprite.Size.X, sprite.Size.Y), Frame(painter, sprite));
        }
        else if (FillAmount > 0)
        {
            var (frame, saved) = (Frame(painter, sprite), painter.Canvas.Save());
            ClipToFill(painter.Canvas, frame);
            sprite.Draw(painter, SKRect.Create(sprite.Size.X, sprite.Size.Y), frame);
            painter.Canvas.RestoreToCount(saved);
        }

        if (tint is not null)
        {
            painter.Paint.ColorFilter = null;
        }
    }

    protected override void OnDestroy() => mTint?.Dispose();

    private static void DrawSliced(Painter painter, Sprite sprite)
    {
        var (box, size, border) = (painter.Box, sprite.Size, sprite.Border);

        // A rect too small for the border shrinks it alike on both axes, which keeps round corners round.
        var room = Vector2.Max(new Vector2(box.Width, box.Height), Vector2.Zero) / Vector2.Max(border.Total, new Vector2(1e-3f));
        var fit = Math.Min(1, Math.Min(room.X, room.Y));
        ReadOnlySpan<float> fromX = [0, border.Left, size.X - border.Right, size.X];
        ReadOnlySpan<float> fromY = [0, border.Top, size.Y - border.Bottom, size.Y];
        ReadOnlySpan<float> toX = [box.Left, box.Left + (border.Left * fit), box.Right - (border.Right * fit), box.Right];
        ReadOnlySpan<float> toY = [box.Top, box.Top + (border.Top * fit), box.Bottom - (border.Bottom * fit), box.Bottom];

        // Smoothed edges would let the background through between the slices.
        painter.Paint.IsAntialias = false;
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                var part = new SKRect(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]);
                sprite.Draw(painter, part, new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]));
            }
        }

        painter.Paint.IsAntialias = true;
    }

    private SKRect Frame(Painter painter, Sprite sprite)
    {
        if (!PreserveAspect)
        {
            return painter.Box;
        }

        var ratio = Node.Size / sprite.Size;
        var size = sprite.Size * Math.Min(ratio.X, ratio.Y);
        return Painter.ToSkia(new Rect(-size * Node.Pivot, size));
    }

    private void ClipToFill(SKCanvas canvas, SKRect frame)
    {
        if (Mode == ImageMode.FilledRadial)
        {
            var reach = frame;
            reach.Inflate(frame.Width, frame.Height);
            using var builder = new SKPathBuilder();
            builder.MoveTo(frame.MidX, frame.MidY);
            builder.ArcTo(reach, 90 * (int)(FillOrigin ?? Host.FillOrigin.Top), (FillClockwise ? 360 : -360) * FillAmount, false);
            using var sector = builder.Detach();
            canvas.ClipPath(sector, antialias: true);
            return;
        }

        var (width, height) = (frame.Width * FillAmount, frame.Height * FillAmount);
        canvas.ClipRect((Mode, FillOrigin) switch
        {
            (ImageMode.FilledHorizontal, Host.FillOrigin.Right) => frame with { Left = frame.Right - width },
            (ImageMode.FilledHorizontal, _) => frame with { Right = frame.Left + width },
            (_, Host.FillOrigin.Top) => frame with { Bottom = frame.Top + height },
            _ => frame with { Top = frame.Bottom - height },
        });
    }

    private SKColorFilter? TintFor(Color color)
    {
        var opaque = color.WithAlpha(1).ToSkia();
        if (opaque == SKColors.White)
        {
            return null;
        }

        if (mTint is null || opaque != mTintColor)
        {
            mTint?.Dispose();
            (mTint, mTintColor) = (SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate), opaque);
        }

        return mTint;
    }
}
