/*
 * Checks the widgets that turn, follow or copy other nodes. Each test builds a small tree, changes
 * one node, lets frames pass and compares the position, rotation or scale of the node that should
 * react. BuildPair serves the follower tests with a target whose parent is scaled, so that local
 * and world distances differ.
 */
namespace Quorvane.Tests.UI;

public sealed class MotionWidgetTests : IDisposable
{
    private readonly TestHost mHost = new();

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// With a pause of exactly 1 second, 10.5 seconds hold ten turns. With pauses of up to 2
    /// seconds there are at least five. A shortest pause above the longest, or of zero, gives no
    /// turns at all.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10, 10)]
    [InlineData(1, 2, 5, 9)]
    [InlineData(2, 1, 0, 0)]
    [InlineData(0, 1, 0, 0)]
    public void APieceTurnsAtRandomMomentsOfRealTime(float shortest, float longest, int fewestTurns, int mostTurns)
    {
        Time.Scale = 0;
        var turner = mHost.Build("<Node />").Add<AutoRotation>();
        turner.Initial(shortest, longest, 10);
        // The second call must replace the first. If both ran on, the piece would turn twice as
        // often.
        turner.Initial(shortest, longest, 10);
        mHost.Run(10.5);

        // Each turn adds 10 degrees, so a tenth of the rotation is the number of turns.
        Assert.InRange(turner.Node.Rotation / 10, fewestTurns, mostTurns);
    }

    /// <summary>A prize on a wheel: its own turn, then how it leans on the screen once the wheel has turned.</summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(45, 80, -55)]
    [InlineData(180, 0, 0)]
    [InlineData(135, 0, -45)]
    [InlineData(225, 30, 75)]
    [InlineData(90, 0, 90)]
    public void APrizeOnAWheelNeverStandsOnItsHead(float sector, float wheel, float lean)
    {
        // The turns of wheel and sector add up on the screen. Where the sum points the prize
        // downwards, it turns itself by 180: 45 + 80 = 125 becomes 305, which is a lean of -55. At
        // exactly 90 it stays as it is.
        var wheelNode = mHost.Build("<Node><Node name='Sector'><Node name='Prize'><Upright /></Node></Node></Node>");
        var sectorNode = wheelNode.Children[0];
        sectorNode.Rotation = sector;
        wheelNode.Rotation = wheel;
        mHost.Step();

        var seen = wheelNode.Rotation + sectorNode.Rotation + sectorNode.Children[0].Rotation;
        // Brings the angle into the range from -180 up to 180. Adding 540 keeps the second
        // remainder positive even for a negative sum.
        Assert.Equal(lean, (((seen % 360) + 540) % 360) - 180, 0.01);
    }

    [Fact]
    public void AFollowerRepeatsOnlyTheChosenChanges()
    {
        var (target, follower) = BuildPair("<FollowTarget Target='@Target' FollowPosX='true' FollowRotation='true' FollowScale='true' />");
        target.Position += new Vector2(30, 40);
        target.Rotation += 15;
        target.Scale += Vector2.One;
        mHost.Step(3);
        // The follower adds the target's changes to its own values: 5 + 30 in x, while y keeps its
        // 5. The three frames must not add a change more than once.
        Assert.Equal((new Vector2(35, 5), 15f, new Vector2(2)), (follower.Position, follower.Rotation, follower.Scale));

        // What the target did while nobody followed is not made up for.
        follower.Active = false;
        target.Position += new Vector2(500, 0);
        follower.Active = true;
        mHost.Step();
        Assert.Equal(35, follower.Position.X);
    }

    [Fact]
    public void AnUnscaledFollowerKeepsItsSizeAndBearsATargetOfNoSize()
    {
        var (target, follower) = BuildPair("<FollowTarget Target='@Target' FollowUnscale='true' />");
        target.Scale = new Vector2(4, 2);
        mHost.Step();
        // A scale of zero has no inverse, so the follower has to keep the last good one, 1/4 by
        // 1/2.
        target.Scale = UIUtility.ScaleZero;
        mHost.Step();
        Assert.Equal(new Vector2(0.25f, 0.5f), follower.Scale);

        follower.Require<FollowTarget>().FollowScale = true;
        // SetTarget is called with both options on, which contradict each other, and that must be
        // reported once.
        follower.Require<FollowTarget>().SetTarget(target);
        Assert.Equal(["Both FollowScale and FollowUnscale is true on node:Canvas/Pair(Clone)/Follower"], mHost.TakeErrors());
    }

    [Theory]
    [InlineData("LocalRect", 10)]
    [InlineData("Local", 35)]
    [InlineData("World", 65)]
    public void APositionFollowerMeasuresInItsOwnSpace(string type, float expectedX)
    {
        var (target, follower) = BuildPair($"<FollowTargetPosition Target='@Target' Type='{type}' MoveRate='0.5' />");
        target.Position += new Vector2(10, 0);
        // Moving the anchor to the right edge shifts the target by another 50 without touching its
        // Position. LocalRect sees only the 10, Local sees 60, and World sees 120 because the
        // parent is scaled by 2. Half of each is added to the follower's 5.
        target.AnchorMin = target.AnchorMax = new Vector2(1, 0.5f);
        mHost.Step(3);

        Assert.Equal(new Vector2(expectedX, 5), follower.Position);
    }

    [Fact]
    public void ADraggedWheelTurnsItsNamesakes()
    {
        var cart = mHost.Build("""
            <Node>
              <RotationObject RotationObject="@./Wheel" /><InstanceLocalTf Src="@./Wheel" />
              <Node name="Wheel" />
              <Node name="Trailer"><Node name="Wheel" /></Node>
            </Node>
            """);
        // The namesakes have to be collected before the step that passes the rotation on to them.
        cart.Require<InstanceLocalTf>().RefreshDestArray();
        cart.Require<RotationObject>().OnDrag(new Vector2(100, 70));
        mHost.Step();

        // The order is cart, its wheel, trailer, the trailer's wheel: only the wheels turn.
        Assert.Equal([0, -10, 0, -10], cart.Subtree().Select(node => node.Rotation));
    }

    private (Node Target, Node Follower) BuildPair(string widget)
    {
        var pair = mHost.Build($"""
            <Node name="Pair">
              <Node name="Zoomed" scale="2"><Node name="Target" pos="100 100" rotation="45" /></Node>
              <Node name="Follower" pos="5 5">{widget}</Node>
            </Node>
            """);
        return (pair.Find("Zoomed/Target")!, pair.Find("Follower")!);
    }
}
