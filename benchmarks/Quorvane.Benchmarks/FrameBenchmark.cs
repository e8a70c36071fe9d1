/*
 * Times one frame of a dragged map against a floor of plain Skia calls and reports the ratio of
 * the two medians. Timing.Compare calls Frame and Floor in turn, and both draw on the one surface.
 * Frame moves the map on a step, and Floor then draws the sprites where that step left them, so
 * the floor has to come second. CheckFairness repeats the pair once and throws, before a figure is
 * yielded, if the pictures differ.
 */
using SkiaSharp;

namespace Quorvane.Benchmarks;

/// <summary>
/// What the host adds to drawing. A whole frame of a map that is being dragged (input, updates, layout, culling, drawing)
/// against bare Skia calls that put the same pixels on the same surface from a list made beforehand.
/// </summary>
internal sealed class FrameBenchmark : IDisposable
{
    private const int Rounds = 600;

    private readonly Bundle mProps = Props.Load();
    private readonly SKSurface mSurface = SKSurface.Create(new SKImageInfo(540, 960));
    private readonly SKPaint mPaint = new();
    private readonly List<double> mVisibleCounts = [];
    private readonly PannedMap mPanned;

    private FrameBenchmark() => mPanned = new PannedMap(mProps, PannedMap.UsualSprites);

    public static IEnumerable<Figure> Run()
    {
        using var benchmark = new FrameBenchmark();
        var (frame, floor) = Timing.Compare(Rounds, benchmark.Frame, benchmark.Floor);
        benchmark.CheckFairness();
        yield return new Figure("frame_visible_sprites", Timing.Median(benchmark.mVisibleCounts), "sprites");
        yield return new Figure("frame_time", frame, "ms");
        yield return new Figure("floor_time", floor, "ms");
        yield return new Figure("frame_over_floor", frame / floor, "x", Limit: 1.3);
    }

    public void Dispose()
    {
        mPanned.Dispose();
        mProps.Dispose();
        mSurface.Dispose();
        mPaint.Dispose();
    }

    private double Frame() => Timing.Milliseconds(() =>
    {
        mPanned.Step();
        mPanned.Host.Engine.Draw(mSurface.Canvas);
    });

    private double Floor()
    {
        // ToArray runs the query here, outside the timer, so finding the visible sprites costs the
        // floor nothing. Left lazy, the query would be worked through inside the timed loop.
        var (canvas, sampling, calls) = (mSurface.Canvas, new SKSamplingOptions(SKFilterMode.Linear), VisibleSprites().ToArray());
        mVisibleCounts.Add(calls.Length);
        return Timing.Milliseconds(() =>
        {
            canvas.Clear(SKColors.Black);
            foreach (var (page, source, target) in calls)
            {
                canvas.DrawImage(page, source, target, sampling, mPaint);
            }
        });
    }

    /// <summary>
    /// Gives one draw call for each child of the map whose box overlaps the screen. Single throws
    /// if the chosen level has more than one tile, since one call could not draw it.
    /// </summary>
    private IEnumerable<(SKImage Page, SKRect Source, SKRect Target)> VisibleSprites() =>
        from node in mPanned.Map.Children
        let box = Rect.Between(Screen.FromWorld(node.WorldBounds.Min), Screen.FromWorld(node.WorldBounds.Max))
        where box.Overlaps(new Rect(Vector2.Zero, Screen.Size))
        let sprite = node.Require<Image>().Sprite!
        let tile = sprite.LevelFor(box.Width / sprite.Size.X).Tiles.Single()
        select (
            sprite.Pages[tile.Page].Image!,
            SKRect.Create(tile.OnPage, tile.Area.Size),
            SKRect.Create(box.Min.X, Screen.Size.Y - box.Max.Y, box.Width, box.Height));

    /// <summary>The figure means nothing unless the map moves and both sides draw the same picture, but for rounding.</summary>
    private void CheckFairness()
    {
        const int Rounding = 24;
        using var pixels = mSurface.PeekPixels();
        var before = mPanned.Map.Position;
        Frame();
        // The span looks straight into the surface, which Floor is about to overwrite, so the
        // frame's bytes are copied first.
        var ours = pixels.GetPixelSpan().ToArray();
        Floor();
        // Compares single colour bytes, not whole pixels. At four bytes a pixel, 540 by 960 gives
        // 2,073,600 bytes, of which 2,073 may differ by more than 24.
        var unlike = pixels.GetPixelSpan().ToArray().Zip(ours).Count(pair => Math.Abs(pair.First - pair.Second) > Rounding);
        if (mPanned.Map.Position == before || unlike > ours.Length / 1000)
        {
            throw new InvalidOperationException("The map stands still, or the floor draws another picture than the frame.");
        }
    }
}
