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

    private SKPath? mSector;
    private (SKRect Frame, float Start, float Sweep) mSectorMadeFor;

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

        var tint = painter.Tints.For(painter.Color);
        if (tint is not null)
        {
            painter.Paint.ColorFilter = tint;
        }

        if (Mode == ImageMode.Sliced)
        {
            sprite.DrawSliced(painter, painter.Box);
        }
        else if (Mode == ImageMode.Simple || FillAmount >= 1)
        {
            sprite.Draw(painter, Frame(painter, sprite));
        }
        else if (FillAmount > 0)
        {
            var (frame, saved) = (Frame(painter, sprite), painter.Canvas.Save());
            ClipToFill(painter.Canvas, frame);
            sprite.Draw(painter, frame);
            painter.Canvas.RestoreToCount(saved);
        }

        if (tint is not null)
        {
            painter.Paint.ColorFilter = null;
        }
    }

    protected override void OnDestroy() => mSector?.Dispose();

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
            var start = 90 * (int)(FillOrigin ?? Host.FillOrigin.Top);
            canvas.ClipPath(Sector(frame, start, (FillClockwise ? 360 : -360) * FillAmount), antialias: true);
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

    private SKPath Sector(SKRect frame, float start, float sweep)
    {
        if (mSector is null || mSectorMadeFor != (frame, start, sweep))
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(frame.MidX, frame.MidY);
            builder.ArcTo(SKRect.Inflate(frame, frame.Width, frame.Height), start, sweep, forceMoveTo: false);
            mSector?.Dispose();
            (mSector, mSectorMadeFor) = (builder.Detach(), (frame, start, sweep));
        }

        return mSector;
    }
}
