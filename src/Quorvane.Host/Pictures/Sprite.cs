using SkiaSharp;

namespace Quorvane.Host;

/// <summary>A picture that an <see cref="Image"/> can show. Once its bundle is unloaded, it draws nothing.</summary>
/// <remarks>
/// A bundle holds every sprite at several resolutions, and one of them is drawn with plain bilinear sampling. Blending
/// two mip levels looks hardly better, and takes the CPU surface over twenty times as long.
/// </remarks>
public sealed class Sprite : Asset, IDisposable
{
    // Measured against the vector art: coarser levels than this allows go soft, and finer ones shimmer as they move.
    private const float MostTexelsToAPixel = 2.3f;

    // A close-up starts to be decoded on another thread once the growing sprite is drawn this much smaller than it needs
    // it. Sooner, the zoom would find more of it ready, but it decodes what the zoom leaves off screen: the tour of every
    // scene held 386 MB at most with 1.5, and 413 MB with 2, at the same frame times.
    private const float AheadOfZoom = 1.5f;

    private readonly SpriteLevel[] mLevels;
    private readonly SKSamplingOptions mSampling = new(SKFilterMode.Linear);
    private readonly Page? mOwnPage;
    private float mLastScale;

    /// <summary>Takes over an image. Unless a size is given, a pixel is a unit.</summary>
    public Sprite(string name, SKImage image, Vector2? size = null, Insets border = default)
        : base(name)
    {
        (Size, Border) = (size ?? new Vector2(image.Width, image.Height), border);
        mOwnPage = new Page(image);
        Pages = new Dictionary<int, Page> { [0] = mOwnPage };
        mLevels = [new SpriteLevel(image.Width, image.Height, [new SpriteTile(image.Info.Rect, 0, SKPointI.Empty)])];
        mSampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest);
    }

    internal Sprite(string name, SpriteLayout layout, Dictionary<int, Page> pages)
        : base(name) => (Size, Border, mLevels, Pages) = (layout.Size, layout.Border, layout.Levels, pages);

    /// <summary>The native size, in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>The rim that keeps its size when the sprite is drawn sliced, in canvas units.</summary>
    public Insets Border { get; }

    internal Dictionary<int, Page> Pages { get; }

    /// <summary>Frees the image that the sprite was made from. A bundle's sprite lasts as long as its bundle.</summary>
    public void Dispose() => mOwnPage?.Dispose();

    /// <summary>The level to draw when a unit of the sprite covers that many pixels.</summary>
    internal SpriteLevel LevelFor(float pixelsPerUnit)
    {
        var most = Math.Max(Size.X, Size.Y) * pixelsPerUnit * MostTexelsToAPixel;
        foreach (var level in mLevels)
        {
            if (Math.Max(level.Width, level.Height) <= most)
            {
                return level;
            }
        }

        return mLevels[^1];
    }

    /// <summary>Stretches the whole sprite over a rect of the canvas.</summary>
    /// <param name="turned">Whether the caller has turned the canvas away from the node's own axes.</param>
    internal void Draw(Painter painter, SKRect target, bool turned = false)
    {
        var whole = SKRect.Create(Size.X, Size.Y);
        var level = LevelFor(painter, whole, target);
        DecodeAhead(painter, level, whole, target);

        // Smoothing an upright sprite's edges costs a third more, and opens seams between sprites that touch.
        Draw(painter, level, whole, target, smoothEdges: (turned || !painter.IsUpright) && level.Tiles.Length == 1);
    }

    /// <summary>Stretches a part, in units from the top left, over a rect of the canvas. Parts join without seams.</summary>
    internal void DrawPart(Painter painter, SKRect part, SKRect target)
    {
        var level = LevelFor(painter, part, target);
        DecodeAhead(painter, level, part, target);
        Draw(painter, level, part, target, smoothEdges: false);
    }

    /// <summary>Covers a rect of the canvas with the border at its own size and the middle stretched.</summary>
    internal void DrawSliced(Painter painter, SKRect target)
    {
        // A rect too small for the border shrinks it alike on both axes, which keeps round corners round.
        var room = new Vector2(target.Width, target.Height) / Vector2.Max(Border.Total, new Vector2(1e-3f));
        var fit = Math.Clamp(Math.Min(room.X, room.Y), 0, 1);
        var level = LevelFor(painter.PixelScale * fit);
        ReadOnlySpan<float> fromX = [0, Border.Left, Size.X - Border.Right, Size.X];
        ReadOnlySpan<float> fromY = [0, Border.Top, Size.Y - Border.Bottom, Size.Y];
        ReadOnlySpan<float> toX = [target.Left, target.Left + (Border.Left * fit), target.Right - (Border.Right * fit), target.Right];
        ReadOnlySpan<float> toY = [target.Top, target.Top + (Border.Top * fit), target.Bottom - (Border.Bottom * fit), target.Bottom];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                var part = new SKRect(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]);
                Draw(painter, level, part, new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]), smoothEdges: false);
            }
        }
    }

    /// <summary>
    /// Adds the rects of pixels that <see cref="Draw(Painter, SKRect, bool)"/> would surely paint opaque, with an upright
    /// matrix, to a list. Tiles whose page is not decoded yet add nothing.
    /// </summary>
    /// <param name="toPixels">From the canvas's space, y down, to pixels; it has no turn.</param>
    internal void AddOpaqueRects(SKMatrix toPixels, float pixelScale, SKRect target, SKRectI within, List<SKRectI> rects)
    {
        var level = LevelFor(pixelScale * Math.Max(target.Width / Size.X, target.Height / Size.Y));
        var (scaleX, scaleY) = (target.Width / level.Width, target.Height / level.Height);
        foreach (var (area, page, onPage) in level.Tiles)
        {
            if (Pages[page] is not { Decoded: not null, OpaqueBlocks: { Length: > 0 } blocks })
            {
                continue;
            }

            // Squares of the page that lie in the tile, and the pixels that the tile surely paints: those whose centres
            // lie inside it, and not just by a hair.
            var (first, last) = (onPage.Y / Page.BlockSide, (onPage.Y + area.Height - 1) / Page.BlockSide);
            var (left, right) = (onPage.X / Page.BlockSide, (onPage.X + area.Width - 1) / Page.BlockSide);
            var tile = SKRectI.Create(onPage.X, onPage.Y, area.Width, area.Height);
            var painted = SKRectI.Intersect(within, Centres(toPixels.MapRect(Place(tile)), margin: 0.01f));
            SKRect Place(SKRectI texels) => new(
                target.Left + ((texels.Left - onPage.X + area.Left) * scaleX),
                target.Top + ((texels.Top - onPage.Y + area.Top) * scaleY),
                target.Left + ((texels.Right - onPage.X + area.Left) * scaleX),
                target.Top + ((texels.Bottom - onPage.Y + area.Top) * scaleY));

            for (var row = first; row <= last && row < blocks.Length; row++)
            {
                for (var column = left; column <= right; column++)
                {
                    if ((blocks[row] & (1u << column)) == 0)
                    {
                        continue;
                    }

                    var start = column;
                    while (column < right && (blocks[row] & (1u << (column + 1))) != 0)
                    {
                        column++;
                    }

                    // A pixel samples around the point where its centre lands, which the opaque rim of a square allows for.
                    var run = SKRectI.Intersect(
                        tile, new SKRectI(start * Page.BlockSide, row * Page.BlockSide, (column + 1) * Page.BlockSide, (row + 1) * Page.BlockSide));
                    var pixels = SKRectI.Intersect(painted, Centres(toPixels.MapRect(Place(run)), margin: 0));
                    if (pixels is { Width: > 0, Height: > 0 })
                    {
                        rects.Add(pixels);
                    }
                }
            }
        }
    }

    /// <summary>The pixels whose centres lie inside a rect, shrunk by a margin.</summary>
    private static SKRectI Centres(SKRect rect, float margin) => new(
        (int)MathF.Ceiling(rect.Left - 0.5f + margin),
        (int)MathF.Ceiling(rect.Top - 0.5f + margin),
        (int)MathF.Ceiling(rect.Right - 0.5f - margin),
        (int)MathF.Ceiling(rect.Bottom - 0.5f - margin));

    private SpriteLevel LevelFor(Painter painter, SKRect part, SKRect target) =>
        LevelFor(painter.PixelScale * Math.Max(target.Width / part.Width, target.Height / part.Height));

    /// <summary>
    /// While the sprite is drawn larger than before, as in a zoom, starts to decode the close-up pages on screen of the
    /// level that a closer zoom would draw. A sprite that keeps its size, as on a window, decodes nothing ahead.
    /// </summary>
    private void DecodeAhead(Painter painter, SpriteLevel level, SKRect part, SKRect target)
    {
        var scale = painter.PixelScale * Math.Max(target.Width / part.Width, target.Height / part.Height);
        var isGrowing = mLastScale > 0 && scale > mLastScale * (1 + 1e-4f);
        mLastScale = scale;
        var ahead = LevelFor(scale * AheadOfZoom);
        if (!isGrowing || ahead == level)
        {
            return;
        }

        var wanted = Wanted(ahead, part);
        foreach (var (area, page, _) in ahead.Tiles)
        {
            var piece = SKRect.Intersect(area, wanted);
            if (piece is { Width: > 0, Height: > 0 } && !painter.Canvas.QuickReject(Place(piece, wanted, target)))
            {
                // Counted as drawn, so that a zoom which stops short of it lets it go again.
                Pages[page].DecodeAhead();
                painter.Pages.Drawn(Pages[page], painter.Now);
            }
        }
    }

    /// <summary>Where the texels of a level land on the canvas, when the part in them is drawn over the target.</summary>
    private static SKRect Place(SKRect texels, SKRect wanted, SKRect target)
    {
        float ToX(float texel) => float.Lerp(target.Left, target.Right, (texel - wanted.Left) / wanted.Width);
        float ToY(float texel) => float.Lerp(target.Top, target.Bottom, (texel - wanted.Top) / wanted.Height);
        return new SKRect(ToX(texels.Left), ToY(texels.Top), ToX(texels.Right), ToY(texels.Bottom));
    }

    private SKRect Wanted(SpriteLevel level, SKRect part) => new(
        part.Left / Size.X * level.Width,
        part.Top / Size.Y * level.Height,
        part.Right / Size.X * level.Width,
        part.Bottom / Size.Y * level.Height);

    private void Draw(Painter painter, SpriteLevel level, SKRect part, SKRect target, bool smoothEdges)
    {
        var wanted = Wanted(level, part);
        painter.Paint.IsAntialias = smoothEdges;
        foreach (var (area, page, onPage) in level.Tiles)
        {
            var piece = SKRect.Intersect(area, wanted);
            if (piece is not { Width: > 0, Height: > 0 })
            {
                continue;
            }

            // A tile off screen is not fetched, so that a close-up is decoded only where it shows.
            var place = Place(piece, wanted, target);
            if (!painter.Canvas.QuickReject(place) && Pages[page].Image is { } image)
            {
                painter.Pages.Drawn(Pages[page], painter.Now);
                piece.Offset(onPage.X - area.Left, onPage.Y - area.Top);
                painter.Canvas.DrawImage(image, piece, place, mSampling, painter.Paint);
            }
        }

        painter.Paint.IsAntialias = true;
    }
}
