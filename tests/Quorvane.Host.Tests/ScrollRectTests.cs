/*
 * Checks a scrolling list under drag, wheel, scrollbar and changes of size. BuildList makes a view
 * 1000 tall on content 3000 tall, so the content's Y runs from 0 at the top to 2000 at the bottom,
 * while the normalized position runs from 1 to 0. Grab starts a drag whose movement counts from
 * the origin, after which a test moves the pointer and reads the content's position. Most expected
 * numbers follow from these sizes and from 60 frames a second.
 */
namespace Quorvane.Host.Tests;

public sealed class ScrollRectTests : IDisposable
{
    private readonly TestHost mHost = new();

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void TheContentFollowsTheDragAndGlidesOnWhileGameTimeStands()
    {
        var list = BuildList();
        Time.Scale = 0;
        Grab();
        for (var y = 10; y <= 400; y += 10)
        {
            mHost.MoveTo(new Vector2(y, y));
        }

        Assert.Equal(0, list.Content.Position.X);
        Assert.Equal(400, list.Content.Position.Y, 0.01);
        // Ten units a frame at 60 frames a second make 600.
        Assert.Equal(600, list.Velocity.Y, 1f);

        mHost.Release();
        mHost.Step(59);
        Assert.Equal(600 * 0.135, list.Velocity.Y, 0.5);

        mHost.RunUntil(() => list.Velocity == Vector2.Zero);
        // Each frame keeps 0.135^(1/60), about 0.967, of the speed. Starting from 10 units a
        // frame, the glide adds up to 10 * 0.967 / 0.033, about 294.
        Assert.Equal(400 + 294, list.Content.Position.Y, 2f);
    }

    [Theory]
    [InlineData("Elastic", -141.63f, 0)]
    [InlineData("Clamped", 0, 0)]
    [InlineData("Unrestricted", -300, -300)]
    public void TheEdgeGivesAsTheMovementSays(string movement, float held, float settled)
    {
        var list = BuildList($"""Movement="{movement}" Inertia="false" """);
        Grab();
        mHost.MoveTo(new Vector2(0, -300));
        Assert.Equal(held, list.Content.Position.Y, 0.01);

        mHost.Release();
        mHost.Run(3);
        // Counting starts only after the list has settled, so a list at rest must not report
        // changes.
        var changes = 0;
        list.ValueChanged += _ => changes++;
        mHost.Step(5);
        Assert.Equal(settled, list.Content.Position.Y, 0.001);
        Assert.Equal(0, changes);
    }

    [Theory]
    [InlineData("Elastic")]
    [InlineData("Clamped")]
    public void ContentThatShrinksBelowTheViewReturnsToItsPivot(string movement)
    {
        var list = BuildList($"""Movement="{movement}" """);
        list.SetNormalizedPosition(Axis.Vertical, 0);
        Assert.Equal(2000, list.Content.Position.Y);

        // Content of 300 no longer fills the view of 1000, so there is nothing to scroll and the
        // old place at 2000 has to be given up.
        list.Content.Size = new Vector2(600, 300);
        mHost.Run(3);
        Assert.Equal(0, list.Content.Position.Y, 0.001);
    }

    [Fact]
    public void TheWheelScrollsAListWhicheverWayItTurns()
    {
        var list = BuildList("""Movement="Clamped" """);
        var reported = new List<float>();
        list.ValueChanged += position => reported.Add(position.Y);

        mHost.Wheel(Vector2.Zero, -2);
        mHost.Send(new InputEvent(InputKind.Wheel) { Position = Screen.Size / 2, Wheel = new Vector2(1, 0.2f) });
        mHost.Wheel(Vector2.Zero, 9);

        // Two notches move 0.16 of the range of 2000, which is 320 units or 160 a notch. The
        // second event moves one notch by its larger, sideways part and ignores the 0.2. Nine
        // notches back would go far past the top and are held at 1.
        Assert.Equal([0.84f, 0.76f, 1], reported);
    }

    [Fact]
    public void AListKeepsItsPlaceWhileItsWindowPopsIn()
    {
        var list = BuildList();
        list.SetNormalizedPosition(Axis.Vertical, 0.5f);
        list.Node.Scale = Vector2.Zero;
        mHost.Step(5);

        Assert.Equal((1000, 0.5f), (list.Content.Position.Y, list.NormalizedPosition.Y));
    }

    [Fact]
    public void ADragGoesOnWhenTheCellThatRelayedItIsPutAway()
    {
        var list = BuildList();
        var cell = mHost.Build("""<Node size="300"><Box BlocksPointer="true" /><EventTrigger /></Node>""").Require<EventTrigger>();
        // Keeping the world placement leaves the cell under the pointer, so that Grab presses the
        // cell and not the list.
        cell.Node.SetParent(list.Content, keepWorldPlacement: true);
        cell.WhenBeginDrag += pointer => UIEvents.BeginDrag.SendToNearest(list.Content, pointer);
        Grab();

        // The pressed node is gone from the scene from here on, yet later moves and the release
        // must still reach the list that took the drag.
        cell.Node.Active = false;
        cell.Node.SetParent(null);
        mHost.MoveTo(new Vector2(0, 200));
        Assert.Equal(200, list.Content.Position.Y, 0.01);

        mHost.Release();
        Assert.False(list.IsDragging);
    }

    [Fact]
    public void AScrollbarShowsAndMovesThePlaceAndGivesUpItsRoomWhenNotNeeded()
    {
        var list = BuildList("""
            VerticalScrollbar="@Bar" VerticalScrollbarVisibility="AutoHideAndExpandViewport" VerticalScrollbarSpacing="10"
            """);
        var bar = list.VerticalScrollbar!;
        // The view gives up 40 for the bar and 10 for the spacing. The handle covers the visible
        // third of the bar's 1000.
        Assert.Equal((550, 1), (list.View.Size.X, bar.Value));
        Assert.Equal(1000 / 3f, bar.Handle!.Size.Y, 0.01);

        var grip = bar.Handle.WorldBounds.Center + new Vector2(0, 100);
        mHost.Drag(grip, grip - new Vector2(0, 100));
        // The handle can travel 1000 - 333.3 = 666.7, so 100 is 0.15 of its way, and 0.15 of 2000
        // is 300.
        Assert.Equal(300, list.Content.Position.Y, 0.01);

        list.Content.SizeDelta = new Vector2(0, 900);
        mHost.Step();
        Assert.Equal((600, false), (list.View.Size.X, bar.Node.Active));
    }

    /// <summary>A view of 600 by 1000 on content 3000 tall.</summary>
    private ScrollRect BuildList(string settings = "")
    {
        var list = mHost.Build($"""
            <Node size="600 1000">
              <ScrollRect Content="@Content" Viewport="@View" Horizontal="false" {settings} />
              <Node name="View" anchor="fill" pivot="0 1">
                <Box BlocksPointer="true" /><Mask />
                <Node name="Content" anchor="fill-top" size="0 3000" />
              </Node>
              <Node name="Bar" anchor="fill-right" size="40 0">
                <Scrollbar Direction="BottomToTop" Handle="@Handle" /><Box BlocksPointer="true" />
                <Node name="Handle" anchor="fill" />
              </Node>
            </Node>
            """);
        // A frame has to pass before the sizes and the scrollbar can be read.
        mHost.Step();
        return list.Require<ScrollRect>();
    }

    /// <summary>Begins a drag at the origin.</summary>
    private void Grab()
    {
        // The first 40 units only get past the drag threshold and do not move the content.
        mHost.Press(new Vector2(0, -40));
        mHost.MoveTo(Vector2.Zero);
    }
}
