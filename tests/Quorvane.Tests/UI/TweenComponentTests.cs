/*
 * Checks what the individual tween components do to a node: moving, resizing, writing text,
 * driving sliders, shaking, and being started by PlayTween, and also dragging and the press swell.
 * Where only the value at one point matters, Sample builds a node and sets its tweens to a factor
 * directly, with no time passing. The other tests let the host in mHost run frames, usually a
 * little longer than the tween lasts, so that its end is surely reached.
 */
namespace Quorvane.Tests.UI;

public sealed class TweenComponentTests : IDisposable
{
    private readonly TestHost mHost = new();

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// Sample puts the node at (7, 7), so relative movement adds 7 to both axes while the other
    /// paths are absolute, and empty paths leave the node alone. TweenPath is a smooth curve
    /// through its points: halfway along the first stretch the neighbouring points pull it to y =
    /// -100 / 16 = -6.25. In the closed square the last corner pulls as well, giving -12.5. A
    /// factor of 2 stops at the path's end.
    /// </summary>
    [Theory]
    [InlineData("<TweenRelativePosition from='0 10' to='100 10' />", 0.5f, 57, 17)]
    [InlineData("<Bezier path='0,0 0,80 100,80 100,0' />", 0.5f, 50, 60)]
    [InlineData("<TweenPath path='0,0 100,0 100,100' />", 0.5f, 100, 0)]
    [InlineData("<TweenPath path='0,0 100,0 100,100' />", 0.25f, 56.25f, -6.25f)]
    [InlineData("<TweenPath path='0,0 100,0 100,100' to='2' />", 1, 100, 100)]
    [InlineData("<TweenPath path='0,0 100,0 100,100 0,100 0,0' />", 0.125f, 50, -12.5f)]
    [InlineData("<TweenPath /><Bezier /><TweenBezierPath />", 0.5f, 7, 7)]
    public void MoversPutTheNodeWhereTheirPathLeads(string tweens, float factor, float x, float y) =>
        Assert.Equal(new Vector2(x, y), Sample(tweens, factor).Position);

    [Fact]
    public void ABezierPathIsFollowedFromTheNodesAnchorAndTurnsIt()
    {
        var node = Sample(
            """
            <TweenBezierPath Path="@Way" RotationFollow="true" />
            <Node name="Way" pos="300 300"><BezierPath Points="0,0 0,50 0,150 0,200" /></Node>
            """,
            0.25f);

        // A quarter of the factor gives a quarter of the length, 50 of 200; the bare Bezier
        // formula would give about 45. Neither the position of Way, (300, 300), nor the node's own
        // 7 is added. The path runs along y, hence the 90 degrees.
        Assert.Equal(0, Vector2.Distance(new Vector2(0, 50), node.Position), tolerance: 0.1f);
        Assert.Equal(90, node.Rotation, tolerance: 0.1f);
    }

    [Theory]
    [InlineData("<TweenScaleSize from='1' to='3' />", 200, 200)]
    [InlineData("<TweenScaleSize from='1' to='3' Type='Width' />", 200, 100)]
    [InlineData("<TweenScaleSize from='1' to='3' Type='Height' />", 100, 200)]
    [InlineData("<TweenRect from='10 20' to='30 40' />", 20, 30)]
    public void ResizersDoNotBuildOnTheirOwnSamples(string tween, float width, float height)
    {
        var node = Sample(tween, 1);
        // The second sample follows one at the end. From a size of 100 it must give 100 x 2 = 200;
        // building on the 300 left by the first sample would give 600.
        node.Require<Tweener>().Sample(0.5f, isFinished: false);
        Assert.Equal(new Vector2(width, height), node.Size);
    }

    /// <summary>
    /// Rounding -0.2 must not leave a minus sign before the zero. Times drop fractions of a second,
    /// show hours only when there are some, and leave out whole days: 86465 seconds are one day and
    /// 65 seconds, so 01:05.
    /// </summary>
    [Theory]
    [InlineData("to='12.6'", "13")]
    [InlineData("to='1.256' digits='2'", "1.26")]
    [InlineData("to='-0.2'", "0")]
    [InlineData("to='65.9' isTime='true' format='{0} left'", "01:05 left")]
    [InlineData("to='3605' isTime='true'", "01:00:05")]
    [InlineData("to='86465' isTime='true'", "01:05")]
    public void NumbersAndTimesAreWrittenOut(string settings, string words) =>
        Assert.Equal(words, Sample($"<Text /><TweenText {settings} />", 1).Require<Text>().Value);

    /// <summary>
    /// The part before the decimal point is dropped, so 2.25 ends at 0.25. Exactly 1 stays a full
    /// slider unless NeedCarry is set, which turns it into 0.
    /// </summary>
    [Theory]
    [InlineData("to='1'", 1)]
    [InlineData("to='1' NeedCarry='true'", 0)]
    [InlineData("to='2.25'", 0.25f)]
    public void ASliderStartsOverPastItsEndAndTakesItsColourFromItsValue(string settings, float value)
    {
        var node = mHost.Build($"""
            <Node><Box /><Slider /><TweenSlider {settings} /><SliderColors colors="#000000 #FF0000 #FF0000" /></Node>
            """);
        mHost.Run(1.1);

        Assert.Equal(value, node.Require<Slider>().Value);
        // The three colours sit at 0, 0.5 and 1, so red grows twice as fast as the value and is
        // full from the middle on: 0.25 gives 0.5.
        Assert.Equal(Math.Min(1, 2 * value), node.Require<Box>().Color.R);
    }

    [Theory]
    [InlineData("shakeType='ePosition'")]
    [InlineData("shakeType='ePosition' isLocal='false'")]
    [InlineData("shakeType='eScale'")]
    [InlineData("shakeType='eRotation'")]
    [InlineData("shakeType='eRotation' isLocal='false'")]
    public void AShakeEndsWhereItBegan(string settings)
    {
        var node = mHost.Build($"<Node pos='30 40' scale='2' rotation='10'><TweenShake limit='5' {settings} /></Node>");
        var rest = node.LocalToParent;

        mHost.Run(0.5);
        Assert.NotEqual(rest, node.LocalToParent);
        mHost.Run(0.6);
        // Compared without tolerance: the shake has to put the stored state back, as undoing its
        // offsets one by one could leave rounding errors.
        Assert.Equal(rest, node.LocalToParent);
    }

    [Fact]
    public void ATapTogglesTheTweensOfOneGroup()
    {
        var node = mHost.Build("""
            <Node>
              <ClickArea /><PlayTween playDirection="Toggle" tweenGroup="1" inCludeChildren="true" ResetToBeginning="true" />
              <Node name="Lid">
                <TweenPosition to="0 80" tweenGroup="1" duration="0.2" Enabled="false" />
                <TweenScale to="5" Enabled="false" />
              </Node>
            </Node>
            """);
        var lid = node.Find("Lid")!;

        // The first tap plays the lid up to 80, the second back to 0. TweenScale is outside group
        // 1, so the scale must stay 1 through both.
        foreach (var height in new[] { 80, 0 })
        {
            mHost.Tap(node);
            mHost.Run(0.3);
            Assert.Equal((height, 1), (lid.Position.Y, lid.Scale.Y));
        }
    }

    [Fact]
    public void AGroupReplaysEachTimeItsNodeIsShown()
    {
        var node = mHost.Build("""
            <Node>
              <PlayTween trigger="OnEnable" ResetToBeginning="true" /><TweenRelativePosition to="0 60" Enabled="false" />
            </Node>
            """);
        mHost.Run(1.1);
        Assert.Equal(60, node.Position.Y);

        node.Active = false;
        node.Active = true;
        // No step is run after the node is shown again, so enabling alone restarts the tween and
        // plays a first sixtieth of the way, 1 of 60. Starting from where the last run ended would
        // give 61.
        Assert.Equal(1, node.Position.Y, tolerance: 0.01f);
    }

    [Fact]
    public void ADraggedNodeKeepsUpWithThePointerAndSwellsUntilItIsLetGoOrHidden()
    {
        var node = mHost.Build("<Node scale='2'><Node name='Piece' scale='0.8'><ClickArea /><DragObject /><ButtonScale /></Node></Node>")
            .Find("Piece")!;
        mHost.Press(node);
        // The parent's scale of 2 means that pointer movement has to be converted into the
        // parent's space; used as it is, it would carry the piece twice as far.
        mHost.MoveTo(new Vector2(200, 100));
        mHost.Run(0.3);
        Assert.Equal(0, Vector2.Distance(new Vector2(200, 100), node.WorldPosition), tolerance: 0.01f);
        Assert.InRange(node.Scale.X, 1.05f, 1.1f);

        mHost.Release();
        mHost.Run(0.3);
        Assert.Equal(0.8f, node.Scale.X);

        mHost.Press(node);
        mHost.Run(0.1);
        node.Active = false;
        // Read without another frame: hiding the node in the middle of the swell must restore the
        // scale at once, since a hidden node may get no more updates.
        Assert.Equal(0.8f, node.Scale.X);
    }

    [Fact]
    public void RunningTweensAllocateNothing()
    {
        const string Forever = "style='PingPongLoop' duration='0.2' method='easeInOutBounce'";
        var node = mHost.Build($"""
            <Node>
              <Image Mode="FilledRadial" /><LayoutElement /><Slider /><Text />
              <TweenAlpha to="1" {Forever} /><TweenColor {Forever} /><TweenPosition to="9" {Forever} /><TweenScale to="2" {Forever} />
              <TweenRotation to="0 0 9" {Forever} /><TweenShake limit="3" {Forever} /><TweenPath path="0,0 9,9" {Forever} />
              <TweenImage to="1" {Forever} /><TweenLayoutElement to="9" {Forever} /><TweenSlider to="1" {Forever} />
              <TweenSprite {Forever} /><TweenFactor {Forever} /><TweenText to="0.4" {Forever} />
            </Node>
            """);
        // A second covers several rounds of 0.2 seconds, so that whatever is allocated only on
        // first use is done before counting starts.
        mHost.Run(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
        {
            mHost.Engine.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Without this check, tweens that had stopped would pass as allocating nothing.
        Assert.All(node.GetAll<Tweener>(), tween => Assert.True(tween.IsRunning));
    }

    private Node Sample(string content, float factor)
    {
        var node = mHost.Build($"<Node pos='7'>{content}</Node>");
        node.GetAll<Tweener>().ForEach(tween => tween.Sample(factor, isFinished: false));
        return node;
    }
}
