/*
 * Checks where nodes end up in the world and on the screen, and which of them get drawn. The tests
 * build trees from markup and compare bounds, corners or sampled pixels; Swatch is a plain
 * rectangle that remembers whether Draw was called on it.
 */
using SkiaSharp;

namespace Quorvane.Host.Tests;

public sealed class PlacementTests : IDisposable
{
    private readonly TestHost mHost = new();

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void AnchoredNodesFollowAScreenOfAnotherShape()
    {
        var bar = mHost.Build("<Node anchor='fill-bottom' inset='40 0' size='0 200' pos='0 10' />");
        Assert.Equal(new Rect(-500, -950, 1000, 200), bar.WorldBounds);

        mHost.Display.Size = new Vector2(540, 1200);
        mHost.Step();

        // The world stays 1080 wide, so a screen of 540 by 1200 is 2400 high in world units. The
        // bottom lies at -1200 and the bar 10 above it, which is 5 pixels at half scale.
        Assert.Equal(new Rect(-500, -1190, 1000, 200), bar.WorldBounds);
        Assert.Equal(new Vector2(270, 5), Screen.FromWorld(bar.WorldPosition));
    }

    [Theory]
    [InlineData("rotation='30' scale='2'", "scale='-1 1' rotation='10'")]
    [InlineData("scale='0.5 3'", "anchor='fill' inset='5'")]
    [InlineData("scale='-2 2' pivot='0 1'", "pivot='1 0' rotation='200'")]
    public void ReparentingCanKeepTheWorldPlacement(string parent, string child)
    {
        var root = mHost.Build($"<Node><Node name='To' pos='70 -20' size='400' {parent} /><Node name='Moved' pos='15 25' {child} /></Node>");
        var moved = root.Find("Moved")!;
        // Three corners fix position, rotation, size and mirroring together, where bounds alone
        // would miss a flip.
        Vector2[] Corners() => [moved.ToWorld(moved.Rect.Min), moved.ToWorld(moved.Rect.PointAt(Vector2.UnitX)), moved.ToWorld(moved.Rect.Max)];
        var before = Corners();

        moved.SetParent(root.Find("To"), keepWorldPlacement: true);

        Assert.Equal(before, Corners(), (left, right) => Vector2.Distance(left, right) < 0.01f);
        // The moved node is a descendant of root, so this would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(moved));
    }

    [Fact]
    public void DrawingFollowsOrderMasksAndGroupsAndSkipsWhatIsOffScreen()
    {
        var root = mHost.Build("""
            <Node>
              <Node pos="0 500" size="400"><Swatch Color="#FF0000" /></Node>
              <Node pos="0 500" size="200">
                <Mask Radius="100" />
                <Node size="1000"><Swatch Color="#0000FF" /></Node>
                <Node name="Masked" pos="300 0"><Swatch /></Node>
              </Node>
              <Node pos="0 -500"><CanvasGroup Alpha="0.5" /><Node rotation="90" size="600 20"><Swatch /></Node></Node>
              <Node name="Away" pos="600 0"><Swatch /></Node>
            </Node>
            """);

        Assert.Equal(SKColors.Blue, mHost.ColorAt(0, 500));
        // This point is inside the mask's square of 200 but about 127 from its centre, beyond the
        // radius of 100, so the red below shows.
        Assert.Equal(SKColors.Red, mHost.ColorAt(90, 590));
        // The bar is 20 high before its turn, so it reaches this point only if the rotation is
        // applied; half opacity gives the 128.
        Assert.Equal(new SKColor(128, 128, 128), mHost.ColorAt(0, -750));
        // Masked starts at x 250, outside a mask that ends at 100, and Away starts at 550, beyond
        // the screen's edge at 540.
        Assert.Equal(["Masked", "Away"], root.GetAllInChildren<Swatch>().Where(swatch => !swatch.WasDrawn).Select(swatch => swatch.Node.Name));
    }

    public sealed class Swatch : Graphic
    {
        public bool WasDrawn { get; private set; }

        protected internal override void Draw(Painter painter)
        {
            WasDrawn = true;
            painter.Canvas.DrawRect(painter.Box, painter.Paint);
        }
    }
}
