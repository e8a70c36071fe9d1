/*
 * Measures the time and the managed garbage of frames in which a scrolling list of twenty animated
 * cards is stepped and drawn without input. Run builds the list, starts two routines that stay
 * waiting, and rests the pointer on the middle. It then plays warm-up frames, reads the thread's
 * allocation counter, plays the measured frames and reads the counter again.
 */
using SkiaSharp;

namespace Quorvane.Benchmarks;

/// <summary>The garbage of a frame, drawing included, while the pointer rests on a lively screen and nothing is asked of it.</summary>
internal static class IdleBenchmark
{
    private const int WarmUpFrames = 120;
    private const int Frames = 600;

    /// <summary>
    /// Built once, as the sprite names are filled in, and then repeated as it is. All twenty cards
    /// therefore share the same two sprites.
    /// </summary>
    private static readonly string Card = $"""
        <Node>
          <RowLayout Padding="16" Spacing="20" />
          <Box Radius="30" Color="#FFF6E5" BottomColor="#F0E2C8" OutlineWidth="4" OutlineColor="#2B2250" Lip="8" />
          <Node size="100">
            <Box Radius="50" Softness="20" Color="#FFC23D" /><Image Sprite="{Props.NameOf(0)}" />
            <Animator PlayOnEnable="Sway">
              <Clips><Item Name="Sway" Loop="true" Rotation="0 -8, 0.7 8, 1.4 -8" Scale="0 1, 0.7 1.1, 1.4 1" /></Clips>
            </Animator>
          </Node>
          <Node size="100"><Image Sprite="{Props.NameOf(1)}" Color="#8F7BD8" Mode="FilledRadial" FillAmount="0.6" /></Node>
          <Node><Text Value="Reads other people's letters, and never sleeps." Wrap="true" Color="#2B2250" /></Node>
          <Node size="220 90">
            <Box Radius="45" Color="#3FC9A5C0" Lip="8" BlocksPointer="true" /><Button />
            <Node anchor="fill"><Text Value="Look" Outline="3" Shadow="0 -3" /></Node>
          </Node>
        </Node>
        """;

    public static IEnumerable<Figure> Run()
    {
        using var host = new TestHost();
        using var props = Props.Load();
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        var scroll = host.Build($"""
            <Node anchor="fill">
              <Box Color="#3A2F6B" BlocksPointer="true" /><ScrollRect Content="@List" Horizontal="false" /><Mask Radius="40" />
              <Node name="List" anchor="top" size="1000 0">
                <ColumnLayout Spacing="24" ExpandWidth="true" /><SizeFitter Height="Preferred" />
                {string.Concat(Enumerable.Repeat(Card, 20))}
              </Node>
            </Node>
            """, props).Require<ScrollRect>();
        scroll.StartRoutine(Await(Wait.Seconds(3600)));
        // Nothing presses the pointer, so this condition is asked for again and again without
        // coming true, and what the asking allocates counts as well.
        scroll.StartRoutine(Await(Wait.Until(() => scroll.IsDragging)));
        host.MoveTo(Vector2.Zero);

        void Play(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                host.Engine.Step();
                host.Engine.Draw(surface.Canvas);
            }
        }

        // What is allocated only once, in the first frames, has to come before the first reading,
        // or it would be spread over the measured frames.
        Play(WarmUpFrames);
        // Counts the allocations of this thread alone; those of other threads do not show in the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var time = Timing.Milliseconds(() => Play(Frames));
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        yield return new Figure("idle_frame_time", time / Frames, "ms");
        // The cast keeps fractions of a byte. The limit of 64 allows 38,400 bytes over the 600
        // frames, which include the few that the timing call itself takes.
        yield return new Figure("idle_alloc_per_frame", (double)bytes / Frames, "bytes", Limit: 64);
    }

    private static Steps Await(IAwaitable awaited)
    {
        yield return awaited;
    }
}
