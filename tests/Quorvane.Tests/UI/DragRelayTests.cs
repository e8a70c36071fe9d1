/*
 * Checks which of two nested scroll views takes a drag or a wheel turn that begins on something
 * inside them. The constructor builds a vertical page around a horizontal strip, and AddButton
 * lays a button over the centre, where the gestures start. Most tests then read Scrolled, which
 * joins the strip's sideways offset and the page's vertical one. Inertia is off in both, so
 * offsets follow from the input alone.
 */
namespace Quorvane.Tests.UI;

public sealed class DragRelayTests : IDisposable
{
    private readonly TestHost mHost = new();
    private readonly ScrollRect mPage;
    private readonly ScrollRect mStrip;

    /// <summary>A page that scrolls up and down, with a strip across the middle of the screen that scrolls sideways.</summary>
    public DragRelayTests()
    {
        var root = mHost.Build("""
            <Node anchor="fill">
              <ClickArea /><ScrollRect Content="@Page" Horizontal="false" Inertia="false" />
              <Node name="Page" size="1080 6000">
                <Node name="Strip" size="1080 400">
                  <DragScrollView /><ScrollViewBase Content="@Cards" Vertical="false" Inertia="false" />
                  <Node name="Cards" size="6000 400"><ClickArea /></Node>
                </Node>
              </Node>
            </Node>
            """);
        (mPage, mStrip) = (root.Require<ScrollRect>(), root.Find("Page/Strip")!.Require<ScrollRect>());
    }

    private Vector2 Scrolled => Vector2.Round(new Vector2(mStrip.Content.Position.X, mPage.Content.Position.Y));

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// The larger part of the movement picks the view: (300, 100) moves the strip, (100, 300) the
    /// page. Only 270 of 300 arrives, because the step that starts the drag does not scroll. A
    /// disabled relay lets neither view move.
    /// </summary>
    [Theory]
    [InlineData("<DragScrollView />", 300, 100, 270, 0)]
    [InlineData("<DragScrollView />", 100, 300, 0, 270)]
    [InlineData("", 300, 100, 270, 0)]
    [InlineData("""<DragScrollView Enabled="false" />""", 300, 100, 0, 0)]
    public void ADragOnAButtonScrollsTheViewThatRunsItsWayAndIsNoClick(string relay, float x, float y, float across, float up)
    {
        var clicks = 0;
        AddButton(mStrip.Content, relay).Click += _ => clicks++;

        mHost.Drag(Vector2.Zero, new Vector2(x, y));

        Assert.Equal((new Vector2(across, up), 0), (Scrolled, clicks));
        Assert.False(mPage.IsDragging || mStrip.IsDragging);
    }

    [Fact]
    public void TheWheelOverAButtonScrollsThePageAndTheStripOnlySidewaysOrWhenThePageFits()
    {
        AddButton(mStrip.Content);

        mHost.Wheel(Vector2.Zero, 0, sideways: 1);
        // One notch scrolls 160.
        Assert.Equal(new Vector2(-160, 0), Scrolled);

        mHost.Wheel(Vector2.Zero, -1);
        Assert.Equal(new Vector2(-160, 160), Scrolled);

        // At 1000 high the page fits its view, so it returns to 0 and leaves vertical turns to the
        // strip.
        mPage.Content.Size = new Vector2(1080, 1000);
        mHost.Run(2);
        mHost.Wheel(Vector2.Zero, -1);
        Assert.Equal(new Vector2(-320, 0), Scrolled);

        mHost.Wheel(Vector2.Zero, -100);
        // A hundred notches would be 16000, but the strip stops at its edge: (6000 - 1080) / 2 =
        // 2460 from the centred start.
        Assert.Equal(new Vector2(-2460, 0), Scrolled);
    }

    [Fact]
    public void ARelayIsHarmlessOutsideAViewAndServesTheOneThatItIsPutIn()
    {
        var button = AddButton(mHost.Canvas).Node;
        mHost.Drag(Vector2.Zero, new Vector2(300, 0));
        mHost.Wheel(Vector2.Zero, 1);
        Assert.Equal(Vector2.Zero, Scrolled);

        button.SetParent(mStrip.Content);
        mHost.Press(Vector2.Zero);
        mHost.MoveTo(new Vector2(50, 0));
        // The button leaves the strip in mid-drag. The view found at the start must keep the drag
        // and also get its end, so the move from 50 to 150 still scrolls 100 and IsDragging is
        // cleared.
        button.SetParent(mHost.Canvas);
        mHost.MoveTo(new Vector2(150, 0));
        mHost.Release();

        Assert.Equal((new Vector2(100, 0), false), (Scrolled, mStrip.IsDragging));
    }

    [Theory]
    [InlineData("""<ScrollViewBase Content="@Far" />""", "<DragMapScrollView />", true)]
    [InlineData("""<RecyclingVerticalScrollRect Content="@Far" />""", "<DragCommonRecyclingScrollView />", true)]
    [InlineData("""<GreatWallVerticalScrollRect Content="@Far" />""", "<DragRecyclingScrollView />", true)]
    [InlineData("""<ScrollViewBase Content="@Far" />""", """<DragScrollView ScrollRect="@/" />""", true)]
    [InlineData("""<ScrollViewBase Content="@Far" />""", "<DragScrollView />", false)]
    public void ARelayPassesNearerViewsByForOneOfItsKindOrTheOneThatItNames(string view, string relay, bool passes)
    {
        var root = mHost.Build($"""
            <Node anchor="fill">
              {view}
              <Node name="Far" size="6000">
                <ScrollRect Content="@Near" />
                <Node name="Near" size="9000"><ClickArea /><DynamicEventGameObject />{relay}</Node>
              </Node>
            </Node>
            """);
        mHost.Step();

        mHost.Press(Vector2.Zero);
        mHost.MoveTo(new Vector2(0, 100));

        // The outer view comes first in the list, then the nearer one. The pointer is still down
        // here, so exactly one of them must be dragging.
        Assert.Equal([passes, !passes], root.GetAllInChildren<ScrollRect>().Select(scroll => scroll.IsDragging));
    }

    [Fact]
    public void ABlockerKeepsDragsAndTheWheelFromTheViewThatItLiesIn()
    {
        UIUtility.BlockInput(mPage.Node);
        mHost.Step();

        mHost.Drag(Vector2.Zero, new Vector2(0, 300));
        mHost.Wheel(Vector2.Zero, -1);

        // In the other tests a like drag moves the page by 270 and a like turn by 160, so zero
        // shows that neither got through.
        Assert.Equal(Vector2.Zero, Scrolled);
    }

    private DynamicEventGameObject AddButton(Node parent, string relay = "")
    {
        var button = mHost.Build($"""<Node size="900 300"><ClickArea /><DynamicEventGameObject />{relay}</Node>""");
        button.SetParent(parent);
        mHost.Step();
        return DynamicEventGameObject.Get(button);
    }
}
