/*
 * Checks that the Box component is hit where it is drawn, and how it fades, shades and glows. Show
 * builds one box of 400 by 200 around the middle of the screen, so its edges lie at x = ±200 and y
 * = ±100, with y pointing up. The tests then read single pixels of what the host draws.
 */
using SkiaSharp;

namespace Quorvane.Host.Tests;

public sealed class BoxTests : IDisposable
{
    private readonly TestHost mHost = new();

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// A radius of 999 is held to 100, half the height: (180, 80) lies 113 from the corner's centre
    /// at (100, 0), so outside, but (100, 90) only 90. Two radii mean top and bottom, and the last
    /// of four is the bottom left. A lip of 30 lowers the bottom edge to -130, rounded corners
    /// included.
    /// </summary>
    [Theory]
    [InlineData("""Radius="999" """, 180, 80, false)]
    [InlineData("""Radius="999" """, 100, 90, true)]
    [InlineData("""Radius="90 0" """, 190, 90, false)]
    [InlineData("""Radius="90 0" """, 190, -90, true)]
    [InlineData("""Radius="0 0 0 90" """, -190, -90, false)]
    [InlineData("""Radius="60" Lip="30" """, 0, -120, true)]
    [InlineData("""Radius="60" Lip="30" """, 192, -122, false)]
    public void WhatIsDrawnIsWhatIsHit(string fields, float x, float y, bool inside)
    {
        var box = Show(fields);

        Assert.Equal(inside, box.Contains(new Vector2(x, y)));
        Assert.Equal(inside, mHost.ColorAt(x, y) != SKColors.Black);
    }

    /// <summary>
    /// The three points lie in the fill, the outline (from -80 to -100) and the lip (below -100).
    /// Each must be its own colour at half strength over black, so the parts are joined before they
    /// fade.
    /// </summary>
    [Fact]
    public void AFadingBoxShowsNoPartThroughAnother()
    {
        Show("""Radius="60" Color="#FF0000" OutlineWidth="20" OutlineColor="#00FF00" Lip="30" LipColor="#0000FF" """)
            .Node.Add<CanvasGroup>().Alpha = 0.5f;

        Assert.Equal(
            [new SKColor(128, 0, 0), new SKColor(0, 128, 0), new SKColor(0, 0, 128)],
            [mHost.ColorAt(0, -70), mHost.ColorAt(0, -84), mHost.ColorAt(0, -115)]);
    }

    /// <summary>
    /// y = 96 is 2% of the way down, so about 250 red is left. At twice the height, y = 100 is a
    /// quarter down, which leaves about 191.
    /// </summary>
    [Fact]
    public void AGradientRunsDownwardsAndFollowsTheRect()
    {
        var box = Show("""Color="#FF0000" BottomColor="#0000FF" """);
        Assert.InRange(mHost.ColorAt(0, 96).Red, 245, 255);

        box.Node.Size = new Vector2(400);
        Assert.InRange(mHost.ColorAt(0, 100).Red, 187, 195);
    }

    /// <summary>
    /// The box's left edge lies at 550. The glow shows 20 away from it, at 530, and has ended 110
    /// away, past the softness of 100. Leaving the box out by its rect alone would lose the glow.
    /// </summary>
    [Fact]
    public void AGlowReachesTheScreenFromABoxThatIsOffIt()
    {
        Show("""Softness="100" """).Node.Position = new Vector2(750, 0);

        Assert.InRange(mHost.ColorAt(530, 0).Red, 40, 120);
        Assert.InRange(mHost.ColorAt(440, 0).Red, 0, 1);
    }

    private Box Show(string fields)
    {
        var box = mHost.Build($"<Node><Box {fields}/></Node>").Get<Box>()!;
        box.Node.Size = new Vector2(400, 200);
        return box;
    }
}
