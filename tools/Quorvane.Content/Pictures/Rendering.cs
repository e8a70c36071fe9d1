using SkiaSharp;
using Svg.Skia;

namespace Quorvane.Content;

/// <summary>A picture's pixels at every level, cut into tiles that each have a packed page to themselves.</summary>
/// <param name="Levels">A tile's page is an index into <paramref name="Pages"/>.</param>
internal sealed record Rendering(SpriteLevel[] Levels, byte[][] Pages)
{
    /// <summary>Raise it when the same source comes out as other pixels or bytes.</summary>
    public const int Version = 1;

    /// <summary>Round a tile lie its neighbours' pixels, or its own edge repeated, for sampling that reaches over the edge.</summary>
    public const int Padding = 3;

    /// <summary>Levels up to this size share atlas pages.</summary>
    public const int LongestShared = 256;

    private const int TileSide = Page.LongestSide - (2 * Padding);
    private const int CoarsestSide = 24;

    /// <exception cref="PictureException">The drawing cannot be rendered.</exception>
    public static Rendering Of(Picture picture)
    {
        var (levels, pages) = (new List<SpriteLevel>(), new List<byte[]>());
        var image = Paint(picture);
        while (true)
        {
            var longest = Math.Max(image.Width, image.Height);
            levels.Add(Cut(image, pages, onDemand: levels.Count == 0 && longest is > LongestShared and <= TileSide));
            using var finer = image;
            if (longest <= CoarsestSide)
            {
                return new Rendering([.. levels], [.. pages]);
            }

            // Sampling at half the size averages every four pixels.
            image = Draw((finer.Width + 1) / 2, (finer.Height + 1) / 2, canvas =>
                canvas.DrawImage(finer, canvas.DeviceClipBounds, new SKSamplingOptions(SKFilterMode.Linear)));
        }
    }

    /// <summary>The picture at its full size, as a PNG file.</summary>
    /// <exception cref="PictureException">The drawing cannot be rendered.</exception>
    public static byte[] Png(Picture picture)
    {
        using var image = Paint(picture);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Draws a new image in the format of pages.</summary>
    public static SKImage Draw(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(Page.Format(width, height));
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    private static SKImage Paint(Picture picture)
    {
        using var svg = new SKSvg();
        SKPicture drawing;
        try
        {
            drawing = svg.FromSvg(picture.Svg) ?? throw new FormatException("It draws nothing.");
        }
        catch (Exception failure)
        {
            // The svg library has no exception type of its own.
            throw new PictureException(picture.Where, $"\"{picture.Origin}\" cannot be rendered: {failure.Message}");
        }

        return Draw(picture.Pixels.Width, picture.Pixels.Height, canvas =>
        {
            canvas.Scale(picture.Pixels.Width / picture.DrawnSize.X, picture.Pixels.Height / picture.DrawnSize.Y);
            canvas.DrawPicture(drawing);
        });
    }

    private static SpriteLevel Cut(SKImage image, List<byte[]> pages, bool onDemand)
    {
        var areas =
            from top in Enumerable.Sequence(0, image.Height - 1, TileSide)
            from left in Enumerable.Sequence(0, image.Width - 1, TileSide)
            select SKRectI.Intersect(SKRectI.Create(left, top, TileSide, TileSide), image.Info.Rect);
        var tiles = new List<SpriteTile>();
        SKRectI[] all = [.. areas];
        foreach (var (area, page) in all.Zip(Parallelism.Map(all, area => Pack(image, area, onDemand))))
        {
            if (page is not null)
            {
                tiles.Add(new SpriteTile(area, pages.Count, new SKPointI(Padding, Padding)));
                pages.Add(page);
            }
        }

        return new SpriteLevel(image.Width, image.Height, [.. tiles]);
    }

    /// <summary>Null when the area is clear.</summary>
    private static byte[]? Pack(SKImage image, SKRectI area, bool onDemand)
    {
        using var clamped = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = clamped };
        using var tile = Draw(area.Width + (2 * Padding), area.Height + (2 * Padding), canvas =>
        {
            canvas.Translate(Padding - area.Left, Padding - area.Top);
            canvas.DrawPaint(paint);
        });
        using var pixels = tile.PeekPixels();
        return pixels.GetPixelSpan().ContainsAnyExcept((byte)0) ? Page.Pack(pixels, onDemand) : null;
    }
}
