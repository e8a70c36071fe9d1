using SkiaSharp;

namespace Quorvane.Content;

/// <summary>Lays a bundle's pictures out on pages: small levels side by side on shelves, large ones on their own.</summary>
internal sealed class Atlas
{
    // A sheet is decoded whole as soon as any sprite on it is drawn, so it holds no more than the largest shared level:
    // a few dozen props on screen would otherwise decode sheets full of props that are not. The tour of every scene held
    // 348 MB at most with sheets of 1,024 pixels a side, 315 MB with 512 and 295 MB with these.
    private const int SheetSide = Rendering.LongestShared + (2 * Rendering.Padding);

    private readonly List<Func<byte[]>> mPages = [];
    private readonly Dictionary<Rendering, SpriteLevel[]> mLevels = [];
    private List<(byte[] Tile, SKPointI At, SKSizeI Size)>? mSheet;
    private int mSheetNumber;
    private SKPointI mNext;
    private int mShelfBottom;

    public Atlas(IEnumerable<Rendering> renderings)
    {
        foreach (var rendering in renderings.Distinct())
        {
            mLevels[rendering] = [.. rendering.Levels];
        }

        // A shelf's first tile sets its height.
        var tallestFirst =
            from rendering in mLevels.Keys
            from level in rendering.Levels.Index()
            orderby level.Item.Height descending
            select (rendering, level.Index, level.Item);
        foreach (var (rendering, index, level) in tallestFirst)
        {
            var shares = Math.Max(level.Width, level.Height) <= Rendering.LongestShared;
            Func<SpriteTile, byte[], SpriteTile> place = shares ? Shelve : Keep;
            mLevels[rendering][index] = level with { Tiles = [.. level.Tiles.Select(tile => place(tile, rendering.Pages[tile.Page]))] };
        }
    }

    /// <summary>The rendering's levels, as they lie on this atlas's pages.</summary>
    public SpriteLevel[] LevelsOf(Rendering rendering) => mLevels[rendering];

    public byte[][] PackPages() => Parallelism.Map(mPages, pack => pack());

    private static byte[] Compose(List<(byte[] Tile, SKPointI At, SKSizeI Size)> sheet)
    {
        var (width, height) = (sheet.Max(each => each.At.X + each.Size.Width), sheet.Max(each => each.At.Y + each.Size.Height));
        using var image = Rendering.Draw(width, height, canvas =>
        {
            foreach (var (tile, at, _) in sheet)
            {
                using var page = new Page(tile, cause => new InvalidDataException("A rendered tile is damaged.", cause));
                canvas.DrawImage(page.Image!, at.X, at.Y, SKSamplingOptions.Default);
            }
        });
        using var pixels = image.PeekPixels();
        return Page.Pack(pixels);
    }

    private SpriteTile Keep(SpriteTile tile, byte[] page)
    {
        mPages.Add(() => page);
        return tile with { Page = mPages.Count - 1 };
    }

    private SpriteTile Shelve(SpriteTile tile, byte[] page)
    {
        var size = SKRectI.Inflate(tile.Area, Rendering.Padding, Rendering.Padding).Size;
        if (mNext.X + size.Width > SheetSide)
        {
            mNext = new SKPointI(0, mShelfBottom);
        }

        if (mSheet is null || mNext.Y + size.Height > SheetSide)
        {
            var sheet = mSheet = [];
            (mSheetNumber, mNext, mShelfBottom) = (mPages.Count, SKPointI.Empty, 0);
            mPages.Add(() => Compose(sheet));
        }

        var at = mNext;
        mSheet.Add((page, at, size));
        mNext.X += size.Width;
        mShelfBottom = Math.Max(mShelfBottom, at.Y + size.Height);
        return tile with { Page = mSheetNumber, OnPage = at + tile.OnPage };
    }
}
