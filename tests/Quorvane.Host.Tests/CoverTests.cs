/*
 * Checks that the renderer leaves out what an opaque picture or box hides, and that it decodes
 * large pictures only as needed. The main check captures the same frame twice, with SkipsCovered
 * on and then off, and compares the pixels byte for byte, while CoveredCount tells whether
 * something was left out. PictureBundle paints a sky and a wall into a bundle in memory, and Show
 * places them with a small box between. The page tests follow Decoded and IsIdle on the wall's
 * pages as size, place and time change.
 */
using System.IO.Compression;
using System.Text;
using SkiaSharp;

namespace Quorvane.Host.Tests;

/// <summary>What a large opaque picture paints over is left out, and the screen looks just as it would without that.</summary>
public sealed class CoverTests : IDisposable
{
    private readonly TestHost mHost = new();
    private readonly Bundle mBundle = PictureBundle();

    public void Dispose()
    {
        mHost.Dispose();
        mBundle.Dispose();
    }

    /// <summary>
    /// The wall may hide the box when moved, tinted or masked. It may not once it lets light
    /// through, is off, is turned or is drawn in slices. The pictures must agree either way.
    /// </summary>
    [Theory]
    [InlineData("plain", true)]
    [InlineData("moved", true)]
    [InlineData("tinted", true)]
    [InlineData("square mask", true)]
    [InlineData("round mask", true)]
    [InlineData("faded", false)]
    [InlineData("switched off", false)]
    [InlineData("turned", false)]
    [InlineData("sliced", false)]
    public void WhatIsLeftOutLooksTheSame(string change, bool leavesOut)
    {
        var holder = Show(change is "square mask" or "round mask" ? $"""<Mask Radius="{(change == "round mask" ? 90 : 0)}" />""" : "");
        var wall = holder.Children[0].Get<Image>()!;
        // Draws a frame before the change, so that a cover remembered from it and not brought up
        // to date would show in the comparison.
        using (mHost.Engine.Capture())
        {
        }

        switch (change)
        {
            case "moved": holder.Position = new Vector2(-37.3f, 61.7f); break;
            case "tinted": wall.Color = new Color(0.5f, 0.8f, 1); break;
            case "faded": holder.Add<CanvasGroup>().Alpha = 0.99f; break;
            case "switched off": wall.Node.Active = false; break;
            case "turned": wall.Node.Rotation = 3; break;
            case "sliced": wall.Mode = ImageMode.Sliced; break;
        }

        mHost.Step();
        using var shown = mHost.Engine.Capture();
        // Read before the second capture, which draws with the skipping off.
        var covered = mHost.Engine.Renderer.CoveredCount;
        mHost.Engine.Renderer.SkipsCovered = false;
        using var whole = mHost.Engine.Capture();

        Assert.Equal(leavesOut, covered > 0);
        Assert.True(shown.PeekPixels().GetPixelSpan().SequenceEqual(whole.PeekPixels().GetPixelSpan()), "The pictures differ.");
    }

    /// <summary>
    /// An inner part that is see-through, hollow or soft stops the box from covering. A see-through
    /// outline does not, since the magenta box lies further in than its 14.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("""OutlineWidth="14" OutlineColor="#20304080" """, true)]
    [InlineData("""OutlineWidth="14" OutlineColor="#203040" Lip="20" """, true)]
    [InlineData("""BottomColor="#3060C0" """, true)]
    [InlineData("""BottomColor="#3060C080" """, false)]
    [InlineData("""Hollow="true" OutlineWidth="30" """, false)]
    [InlineData("""Softness="20" """, false)]
    public void ASolidBoxCoversAllButItsCorners(string look, bool leavesOut)
    {
        // The magenta box lies well inside the cover, the green one in its round corner; mirrored and off the pixel grid.
        mHost.Build(
            $"""
            <Node>
              <Node size="1300 2200"><Image Sprite="sky" /></Node>
              <Node pos="210 -50" size="120 90"><Box Color="#FF00FF" /></Node>
              <Node pos="-310 455" size="70 60"><Box Color="#00FF00" /></Node>
              <Node pos="10.6 -3.2" size="700.3 1000.7" scale="-1 1"><Box Color="#F0E0C0" Radius="120" {look}/></Node>
            </Node>
            """,
            mBundle);
        using (mHost.Engine.Capture())
        {
        }

        mHost.Step();
        using var shown = mHost.Engine.Capture();
        var covered = mHost.Engine.Renderer.CoveredCount;
        mHost.Engine.Renderer.SkipsCovered = false;
        using var whole = mHost.Engine.Capture();

        // One is the magenta box. The green one must still be drawn, as it could show through the
        // rounded corner.
        Assert.Equal(leavesOut ? 1 : 0, covered);
        Assert.True(shown.PeekPixels().GetPixelSpan().SequenceEqual(whole.PeekPixels().GetPixelSpan()), "The pictures differ.");
    }

    /// <summary>
    /// The picture is four squares by two. The half-clear pixel lies on the upper edge of the lower
    /// left square, so it also opens the one above. The clear pixel is on the right edge of the
    /// third square and opens the fourth with it. That leaves only square 1 above, and 1, 2 and 3
    /// below.
    /// </summary>
    [Fact]
    public void AClearOrSeeThroughPixelOpensItsSquareAndTheOnesThatItTouches()
    {
        const int Side = Page.BlockSide;
        var pixels = new uint[4 * Side * 2 * Side];
        Array.Fill(pixels, 0xFF336699);
        pixels[(Side * 4 * Side) + 5] = 0x80000000; // the first row of the second row of squares
        pixels[(3 * Side) - 1] = 0; // the last column of the third square

        // Bit 0 is the square on the left; a square also needs the pixels just round it.
        Assert.Equal([0b0010u, 0b1110u], Page.FindOpaqueBlocks(pixels, 4 * Side, 2 * Side));
    }

    /// <summary>
    /// Pages 1 to 4 are the close-up's tiles, and the wall is placed so that only its upper left
    /// one, page 1, reaches the screen. The size is drawn first at before and then at size, so the
    /// renderer can see whether the wall grows.
    /// </summary>
    [Theory]
    [InlineData(4000, 4000, 1500, -1500, true, true)] // as large as the close-up needs, with one of its tiles on screen
    [InlineData(300, 400, 640, -1060, false, true)] // growing to half as large, so the close-up is decoded ahead, on another thread
    [InlineData(400, 400, 640, -1060, false, false)] // staying half as large, as on a window, which never zooms
    public void OnlyTheCloseUpsTilesOnScreenAreDecoded(float before, float size, float x, float y, bool drawn, bool ahead)
    {
        var wall = Show("").Children[0];
        foreach (var side in new[] { before, size })
        {
            (wall.Size, wall.Position) = (new Vector2(side), new Vector2(x, y));
            mHost.Step();
            using (mHost.Engine.Capture())
            {
            }
        }

        mHost.Step();
        var pages = mBundle.Load<Sprite>("wall")!.Pages;
        Assert.Equal([ahead, false, false, false], Enumerable.Range(1, 4).Select(page => !pages[page].IsIdle));
        Assert.Equal(drawn, pages[1].Decoded is not null);
        // Comes last, because asking for Image waits for the page or decodes it, which would upset
        // the checks above.
        Assert.NotNull(pages[1].Image);
    }

    [Fact]
    public void ACloseUpDecodedAheadForAZoomThatStopsShortIsLetGoAfterAWhile()
    {
        var wall = Show("").Children[0];
        var closeUp = mBundle.Load<Sprite>("wall")!.Pages[1];
        // Draws one frame with the wall at the given size after the given time has passed; its
        // upper left tile stays on screen.
        void DrawAfter(double seconds, float side)
        {
            (wall.Size, wall.Position) = (new Vector2(side), new Vector2(640, -1060));
            mHost.StepBy(seconds);
            using (mHost.Engine.Capture())
            {
            }
        }

        // Growing from 300 to 400 is what starts the decoding ahead.
        DrawAfter(0, 300);
        DrawAfter(0, 400);
        _ = closeUp.Image; // waits for the decoding on the other thread, as the player's next frames would
        // The size no longer changes. The page is kept after 2 s and gone after 4, so a short
        // pause in a zoom does not cost a second decoding.
        DrawAfter(2, 400);
        Assert.NotNull(closeUp.Decoded);

        DrawAfter(2, 400);
        Assert.Null(closeUp.Decoded);
        Assert.True(closeUp.IsIdle);
    }

    [Fact]
    public void APageOffScreenForAWhileIsLetGoAndLooksTheSameWhenShownAgain()
    {
        var wall = Show("").Children[0];
        mHost.Step();
        using var before = mHost.Engine.Capture();
        // Page 0 is the sky's, which stays on screen.
        var all = mBundle.Load<Sprite>("wall")!.Pages;
        // Only pages that are really decoded can show that they are let go; the check below makes
        // sure that there are some.
        var pages = all.Where(pair => pair.Key != 0 && pair.Value.Decoded is not null).Select(pair => pair.Value).ToList();
        Assert.NotEmpty(pages);

        wall.Active = false;
        // 2 s out of sight are not enough to let a page go, but 4 s are. Each wait is followed by
        // a capture, so that a frame is drawn at that time.
        mHost.StepBy(2);
        using (mHost.Engine.Capture())
        {
        }

        Assert.All(pages, page => Assert.NotNull(page.Decoded));
        mHost.StepBy(2);
        using (mHost.Engine.Capture())
        {
        }

        Assert.All(pages, page => Assert.Null(page.Decoded));
        Assert.NotNull(all[0].Decoded);
        wall.Active = true;
        mHost.Step();
        using var after = mHost.Engine.Capture();
        Assert.True(before.PeekPixels().GetPixelSpan().SequenceEqual(after.PeekPixels().GetPixelSpan()), "The pictures differ.");
    }

    /// <summary>
    /// A striped sky over the screen; a small box before it, which the wall hides; the wall, opaque but for a hole and
    /// a see-through band. All of it in a holder, which the case may give a component.
    /// </summary>
    private Node Show(string holderComponents) => mHost.Build(
        $"""
        <Node>
          <Node size="1300 2200"><Image Sprite="sky" /></Node>
          <Node pos="210 -50" size="120 90"><Box Color="#FF00FF" /></Node>
          <Node name="Holder" pos="10.6 -3.2" size="900 1300">{holderComponents}
            <Node size="760.3 1130.7"><Image Sprite="wall" /></Node>
          </Node>
        </Node>
        """,
        mBundle).Children[2];

    /// <summary>The sky on page 0, and the wall in four tiles of two levels on pages 1 to 4 and 5, the close-ups on demand.</summary>
    private static Bundle PictureBundle()
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory when it is disposed, so the bytes may be read only
        // after this block.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            void Add(string name, byte[] content)
            {
                // Closed at the end of each call, since an archive that is being created allows
                // one open entry at a time.
                using var entry = zip.CreateEntry(name).Open();
                entry.Write(content);
            }

            Add(BundleFormat.MarkerEntry, Encoding.UTF8.GetBytes(BundleFormat.Marker));
            // Eight stripes of different colours, so that a part left out or shifted by mistake
            // changes pixels.
            Add(BundleFormat.Page(0), Paint(64, 64, opaque: true, (canvas, paint) =>
            {
                for (var y = 0; y < 64; y += 8)
                {
                    paint.Color = new SKColor((byte)(y * 4), 90, (byte)(255 - (y * 3)));
                    canvas.DrawRect(0, y, 64, 8, paint);
                }
            }));
            var tile = Page.LongestSide / 2;
            var tiles = new List<SpriteTile>();
            // The tiles go row by row: i = 0 to 3 gives (0, 0), (tile, 0), (0, tile) and (tile,
            // tile). Moving the canvas back by x and y paints each tile's own part of one wall.
            for (var i = 0; i < 4; i++)
            {
                var (x, y) = (i % 2 * tile, i / 2 * tile);
                Add(BundleFormat.Page(1 + i), Paint(tile, tile, opaque: false, (canvas, paint) => Wall(canvas, paint, -x, -y, 1), onDemand: true));
                tiles.Add(new SpriteTile(SKRectI.Create(x, y, tile, tile), 1 + i, SKPointI.Empty));
            }

            // The whole wall at half scale fits into one tile, and is not packed as on demand,
            // unlike the four above.
            Add(BundleFormat.Page(5), Paint(tile, tile, opaque: false, (canvas, paint) => Wall(canvas, paint, 0, 0, 0.5f)));
            var small = new SpriteLevel(tile, tile, [new SpriteTile(SKRectI.Create(tile, tile), 5, SKPointI.Empty)]);
            Add(BundleFormat.Pictures + "wall", new SpriteLayout(new Vector2(760, 1130), new Insets(100, 100, 100, 100), [new(2 * tile, 2 * tile, [.. tiles]), small]).ToBytes());
            Add(BundleFormat.Pictures + "sky", new SpriteLayout(new Vector2(64), default, [new(64, 64, [new(SKRectI.Create(64, 64), 0, SKPointI.Empty)])]).ToBytes());
        }

        return Bundle.Open("pictures", bytes.ToArray());
    }

    /// <summary>
    /// Paints the wall in its own full-size coordinates, so the tiles and the small level show the
    /// same picture.
    /// </summary>
    private static void Wall(SKCanvas canvas, SKPaint paint, float x, float y, float scale)
    {
        canvas.Scale(scale);
        canvas.Translate(x, y);
        canvas.Clear(new SKColor(230, 120, 40));
        // Src replaces pixels instead of blending. Otherwise the transparent circle would leave
        // the wall as it is, and the band would come out opaque.
        paint.BlendMode = SKBlendMode.Src;
        paint.Color = SKColors.Transparent;
        canvas.DrawCircle(400, 430, 130, paint);
        paint.Color = new SKColor(40, 200, 120, 128);
        canvas.DrawRect(0, 700, 1024, 90, paint);
    }

    /// <summary>
    /// The flag opaque chooses only the background that draw paints over. Pixels are packed after
    /// the canvas is closed and while the bitmap that owns them still exists.
    /// </summary>
    private static byte[] Paint(int width, int height, bool opaque, Action<SKCanvas, SKPaint> draw, bool onDemand = false)
    {
        using var bitmap = new SKBitmap(Page.Format(width, height));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            canvas.Clear(opaque ? SKColors.Black : SKColors.Transparent);
            draw(canvas, paint);
        }

        return Page.Pack(bitmap.PeekPixels(), onDemand);
    }
}
