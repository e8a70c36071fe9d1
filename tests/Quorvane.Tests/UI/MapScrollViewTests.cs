/*
 * Checks panning, zooming and the spring-back of MapScrollView, alone and joined with a second
 * map. BuildMap places a picture of 3000 by 4000, with an actor in its middle, in a clipped view.
 * The tests send it drags, wheel notches and pinches, let time run and compare the picture's scale
 * and bounds. Many of them put a small "Spot" node into the picture, whose world position shows
 * whether a point stayed under the pointer.
 */
namespace Quorvane.Tests.UI;

public sealed class MapScrollViewTests : IDisposable
{
    private readonly TestHost mHost = new();

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void AMapPansByAnActorAndSpringsBackFromBeyondItsEdge()
    {
        var map = BuildMap();
        var followed = Vector2.Zero;
        map.LateUpdateFinished += () => followed = map.Content.Position;

        // The press lands on the actor in the middle of the map, and the map has to pan all the
        // same.
        mHost.Drag(Vector2.Zero, new Vector2(-300, 500), holdSeconds: 1);
        AssertNear(new Vector2(-270, 450), map.Content.Position, 0.5f);

        // The left edge is at -1770 now, so a pull of 2000 to the right takes it well past the
        // view's edge at -540.
        mHost.Drag(new Vector2(-500, 0), new Vector2(1500, 0), holdSeconds: 1);
        Assert.True(map.Content.WorldBounds.Min.X > -540 + 100);
        // Holds only if LateUpdateFinished is raised once the frame's position is final.
        Assert.Equal(map.Content.Position, followed);

        mHost.Run(2);
        Assert.Equal(-540, map.Content.WorldBounds.Min.X, 0.01);
    }

    [Fact]
    public void EveryNotchOfTheWheelZoomsByItsShareRoundThePointerAlsoWithPinchingOff()
    {
        var map = BuildMap();
        var (pointer, zooms) = (new Vector2(300, -500), 0);
        // Lies under the pointer from the start, so it must stay there through each zoom, and its
        // widget must keep it 100 wide however large the map gets.
        var spot = new Node("Spot", map.Content) { WorldPosition = pointer }.Add<UnscaleMapScrollview>().Node;
        map.Scale += () => zooms++;
        map.DisableScale = true;

        mHost.Wheel(pointer, 1);
        mHost.Wheel(pointer, 2);
        // Notches of one movement are added before they multiply: one gives 1.05, two together
        // 1.1, and the three back below 0.85.
        Assert.Equal(1.05 * 1.1, map.Content.Scale.X, 0.001);
        AssertNear(pointer, spot.WorldPosition);
        AssertNear(new Vector2(100), spot.WorldBounds.Size);

        mHost.Wheel(pointer, -3);
        // Scale is raised once for each wheel movement, not for each notch.
        Assert.Equal(3, zooms);
        Assert.Equal(1.05 * 1.1 * 0.85, map.Content.Scale.X, 0.001);
        AssertNear(pointer, spot.WorldPosition);
    }

    /// <summary>
    /// Thirty notches would give 1 + 30 * 0.05 = 2.5, just the upper limit, and thirty back would
    /// give -0.5, which is held at 0.2. From there the map returns to 2 or 0.3.
    /// </summary>
    [Theory]
    [InlineData(30, 2.5f, 2)]
    [InlineData(-30, 0.2f, 0.3f)]
    public void AZoomStopsAtTheLimitAndSpringsBackIntoTheRestingRange(float notches, float limit, float resting)
    {
        var map = BuildMap();
        var furthest = 0f;
        // Keeps the scale of the last event. It still holds the limit at the end because springing
        // back raises no Scale.
        map.Scale += () => furthest = map.Content.Scale.X;

        mHost.Wheel(new Vector2(400, 700), notches);
        mHost.Run(0.35);

        Assert.Equal((limit, resting), (furthest, map.Content.Scale.X));
    }

    [Fact]
    public void AMapThatIsSmallerThanTheViewRestsInItsCentreWhereverItWasZoomed()
    {
        var map = BuildMap();
        // Fourteen notches back give 0.3, which makes the picture 900 by 1200 in a view 1080 wide.
        // Zooming round a far corner would leave it off centre if nothing drew it back.
        mHost.Wheel(new Vector2(500, 900), -14);
        mHost.Run(2);
        // This point lies outside the shrunken picture.
        mHost.Wheel(new Vector2(-530, 950), -1);
        mHost.Run(2);

        AssertNear(Vector2.Zero, map.Content.WorldBounds.Center);
    }

    [Fact]
    public void ZoomingInMidDragDoesNotMakeTheMapJump()
    {
        var map = BuildMap();
        mHost.Press(new Vector2(200, 200));
        mHost.MoveTo(new Vector2(300, 300));
        // Added at the pointer in mid-drag. After the zoom, a move of 20 must carry it by just 20,
        // so the drag has to go on from the zoomed position.
        var spot = new Node("Spot", map.Content) { WorldPosition = new Vector2(300, 300) };

        mHost.Wheel(new Vector2(300, 300), 2);
        mHost.MoveTo(new Vector2(320, 300));

        AssertNear(new Vector2(320, 300), spot.WorldPosition);
    }

    [Theory]
    [InlineData(false, 1.18f)]
    [InlineData(true, 1)]
    public void APinchEndsTheDragAndZoomsRoundTheFingersUnlessItIsSwitchedOff(bool disabled, float scale)
    {
        var map = BuildMap();
        map.DisableScale = disabled;
        mHost.Press(new Vector2(-100, 300), pointer: 0);
        mHost.MoveTo(new Vector2(0, 300), pointer: 0);
        mHost.Press(new Vector2(200, 300), pointer: 1);
        mHost.Step(5);
        // The second finger ends the drag even where pinching is switched off, and fingers that
        // rest do not zoom.
        Assert.Equal((false, Vector2.One), (map.IsDragging, map.Content.Scale));

        var spot = new Node("Spot", map.Content) { WorldPosition = new Vector2(100, 300) };
        // Both fingers have to be up before Pinch brings its own.
        mHost.Release(pointer: 0);
        mHost.Release(pointer: 1);
        mHost.Pinch(spot.WorldPosition, 200, 600);

        Assert.Equal(scale, map.Content.Scale.X, 0.01);
        AssertNear(new Vector2(100, 300), spot.WorldPosition);
    }

    /// <summary>
    /// The value is the height of the view that gets the gestures, the upper or the lower one.
    /// </summary>
    [Theory]
    [InlineData(480)]
    [InlineData(-480)]
    public void JoinedMapsPanAndZoomAsOneFromEither(float y)
    {
        var (upper, lower) = (BuildMap("""size="1080 900" pos="0 480" """), BuildMap("""size="1080 900" pos="0 -480" """));
        // The maps point at each other, with two relays each way. The scales expected below are
        // those of a gesture that counts once on each map, so it must neither run in a circle nor
        // be doubled by the second relay.
        Join(upper, lower);
        Join(lower, upper);
        mHost.Step();

        mHost.Pinch(new Vector2(200, y + 100), 200, 600);
        Assert.Equal(1.18, upper.Content.Scale.X, 0.01);

        mHost.Wheel(new Vector2(-300, y - 200), 1);
        // The upper actor's place, moved down by 960 for the lower map, so that the drag begins on
        // the actor, which has no relay of its own.
        mHost.Drag(upper.Content.Find("Actor")!.WorldPosition + new Vector2(0, y - 480), new Vector2(300, y + 200));
        mHost.Run(4);

        Assert.Equal(1.18 * 1.05, lower.Content.Scale.X, 0.01);
        Assert.True(upper.Content.WorldBounds.Center.X > 200);
        // Compared inside each map's own view, because the views themselves stand at different
        // heights.
        AssertNear(upper.Content.BoundsIn(upper.View).Min, lower.Content.BoundsIn(lower.View).Min, 0.1f);
        AssertNear(upper.Content.BoundsIn(upper.View).Max, lower.Content.BoundsIn(lower.View).Max, 0.1f);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.02f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, but it is {actual}.");

    /// <summary>Two relays lead to the other map, and the actor has neither.</summary>
    private static void Join(MapScrollView own, MapScrollView other)
    {
        foreach (var node in new[] { own.Content, new Node("Prop", own.Content) })
        {
            var relay = node.Add<DragMutliMapScrollView>();
            relay.ScrollRect.Add(other);
            relay.ParentScrollRect = own;
        }
    }

    private MapScrollView BuildMap(string placement = """anchor="fill" """)
    {
        var map = mHost.Build($"""
            <Node {placement}>
              <ClickArea /><Mask /><MapScrollView Content="@Picture" /><DynamicEventGameObject />
              <Node name="Picture" size="3000 4000">
                <ClickArea />
                <Node name="Actor" size="200"><ClickArea /><DynamicEventGameObject /></Node>
              </Node>
            </Node>
            """);
        // One frame has to pass before the tests read positions and bounds.
        mHost.Step();
        return map.Require<MapScrollView>();
    }
}
