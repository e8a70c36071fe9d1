/*
 * Checks the behaviour that tweens share: styles, direction, delay and pause, time scale, finish
 * callbacks, curves, and taking over by Begin. Most tests get a switched-off TweenPosition from
 * Slide, which runs from 0 to 100 so that the x position reads as a percentage, then start it and
 * let the host run. Slide also counts finishes in mFinishes, which starts at 0 because each test
 * case has its own instance.
 */
namespace Quorvane.Tests.UI;

public sealed class TweenTests : IDisposable
{
    private readonly TestHost mHost = new();
    private int mFinishes;

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// Each later step is 0.75 of the duration. After 0.75 comes 1.5: Loop wraps it to 0.5 and
    /// PingPongLoop turns back to 0.5, then both reach 0.25 and 1. Once and PingPong stay at the
    /// end, but only Once reports a finish.
    /// </summary>
    [Theory]
    [InlineData("Once", new[] { 75f, 100, 100, 100 }, 1)]
    [InlineData("Loop", new[] { 75f, 50, 25, 100 }, 0)]
    [InlineData("PingPong", new[] { 75f, 100, 100, 100 }, 0)]
    [InlineData("PingPongLoop", new[] { 75f, 50, 25, 100 }, 0)]
    public void TheStyleDecidesWhatHappensAtTheEnd(string style, float[] places, int finishes)
    {
        var tween = Slide($"style='{style}' duration='0.25'");
        tween.Enabled = true;

        // The first frame counts twice: once as the tween starts, once as it is updated.
        mHost.StepBy(3 / 32.0);
        // The steps are sums of powers of two, so the positions come out exact and need no
        // tolerance.
        foreach (var place in places)
        {
            Assert.Equal(place, tween.Node.Position.X);
            mHost.StepBy(3 / 16.0);
        }

        Assert.Equal(finishes, mFinishes);
    }

    [Fact]
    public void AFinishedTweenPlaysBackAndFinishesAgain()
    {
        var tween = Slide();
        tween.PlayForward();
        mHost.Run(1.1);
        tween.PlayReverse();
        mHost.Run(0.5);
        Assert.Equal(50, tween.Node.Position.X, tolerance: 2);

        mHost.Run(0.6);
        // Playing back finishes a second time, and the tween switches itself off again.
        Assert.Equal((0, 2, false), (tween.Node.Position.X, mFinishes, tween.Enabled));
    }

    /// <summary>
    /// After the reset PingPong still stands at the end, so half a second in reverse brings it to
    /// 50. Once has gone back to 0 and has nothing left to play in reverse.
    /// </summary>
    [Theory]
    [InlineData("PingPong", 50)]
    [InlineData("Once", 0)]
    public void OnlyAPingPongTweenRewindsToTheEndThatItReached(string style, float halfASecondLater)
    {
        var tween = Slide($"style='{style}'");
        tween.PlayForward();
        mHost.Run(1.1);

        tween.ResetToBeginning();
        tween.PlayReverse();
        mHost.Run(0.5);

        Assert.Equal(halfASecondLater, tween.Node.Position.X, tolerance: 2);
    }

    [Fact]
    public void ToggleTurnsRoundExceptAtTheStart()
    {
        var tween = Slide();
        tween.PlayReverse();
        // The tween stands at its start while set to reverse, so the only useful way to go is
        // forward.
        tween.Toggle();
        Assert.Equal(Direction.Forward, tween.direction);

        mHost.Run(0.3);
        tween.Toggle();
        Assert.Equal(Direction.Reverse, tween.direction);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APauseHoldsTheDelayHoweverOftenItIsAskedFor(bool pausedBeforePlaying)
    {
        var tween = Slide("delay='1'");
        if (pausedBeforePlaying)
        {
            tween.Pause();
            mHost.Run(2);
        }

        tween.PlayForward();
        tween.Pause();
        mHost.Run(2);
        tween.Pause();
        tween.Resume();
        tween.Resume();

        // The delay of 1 second must be wholly intact: 0.9 seconds after resuming nothing has
        // moved, and at 1.5 seconds half of the tween has played. The 2 seconds spent paused, and
        // the repeated Pause and Resume, change nothing.
        mHost.Run(0.9);
        Assert.Equal(0, tween.tweenFactor);
        mHost.Run(0.6);
        Assert.Equal(0.5f, tween.tweenFactor, tolerance: 0.03f);
    }

    /// <summary>
    /// A tween of no duration needs no time to pass, so it reaches its end even while game time
    /// stands still.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("ignoreTimeScale='true'", 100)]
    [InlineData("duration='0'", 100)]
    public void StoppedGameTimeHoldsOnlyTweensThatNeedIt(string settings, float place)
    {
        Time.Scale = 0;
        var tween = Slide(settings);
        tween.PlayForward();
        mHost.Run(1.1);
        Assert.Equal(place, tween.Node.Position.X);
    }

    [Fact]
    public void AFinishCallbackThatReplaysItsTweenIsNotCalledFromWithinItself()
    {
        var tween = Slide("duration='0' eventReceiver='@Slide' callWhenFinished='Hear'");
        var listener = tween.Node.Add<Listener>();
        // With a duration of 0 the replay would finish at once and call this handler again without
        // end, unless finishing is guarded against being entered twice.
        tween.onFinished += tween.PlayForward;

        tween.PlayForward();

        Assert.Equal(1, mFinishes);
        // The listener gets the tween as its argument and also finds it in Tweener.current, which
        // is set only while the callbacks run and is null again afterwards.
        Assert.Equal([(tween, tween)], listener.Heard);
        Assert.Null(Tweener.current);
    }

    [Fact]
    public void CurvesShapeEachDirection()
    {
        // Each curve is a constant, so the position shows which curve is in use whatever the
        // factor: 25 forward and 75 in reverse. No frame is run, so starting a tween has to apply
        // its value at once.
        var tween = Slide("method='none' animationCurve='0.25' UseReverseCurve='true' animationCurveReverse='0.75'");
        tween.PlayForward();
        Assert.Equal(25, tween.Node.Position.X);
        tween.PlayReverse();
        Assert.Equal(75, tween.Node.Position.X);
    }

    [Fact]
    public void BeginTakesOverOnlyAnUngroupedTweenAndRefusesADestroyedNode()
    {
        var grouped = Slide("tweenGroup='2'");
        var node = grouped.Node;
        var first = TweenPosition.Begin(node, new Vector3(10, 0, 0), new Vector3(20, 0, 0), 1, delay: 5);
        Assert.NotSame(grouped, first);
        // The start value is applied immediately, although the tween itself waits 5 seconds.
        Assert.Equal(10, node.Position.X);

        // The second call reuses the ungrouped tween and overrides its pending delay; with no
        // duration it ends on the spot and is switched off.
        Assert.Same(first, TweenPosition.Begin(node, Vector3.Zero, new Vector3(30, 0, 0), duration: 0));
        Assert.Equal((30, false), (node.Position.X, first!.Enabled));

        node.Destroy();
        mHost.Step();
        Assert.Null(TweenScale.Begin(node, Vector3.Zero, Vector3.One));
        Assert.StartsWith("Unable to add Glimwork.TweenScale to ", Assert.Single(mHost.TakeErrors()));
    }

    [Fact]
    public void ScaleOvershootsWhileRotationAndColourStopAtTheirEnds()
    {
        var node = mHost.Build("""
            <Node>
              <Box Color="#00000080" />
              <TweenScale from="0" to="1" method="easeOutBack" />
              <TweenRotation to="0 0 90" method="easeOutBack" />
              <TweenColor from="#000000" to="#FF0000" ignoreAlpha="true" method="easeOutBack" />
            </Node>
            """);
        mHost.Run(0.6);

        // This easing passes its end at about 1.1 before settling, and at 0.6 seconds it is above
        // 1. Scale follows it, while rotation and colour are held at their end values; the alpha
        // of 80 stays because of ignoreAlpha.
        Assert.InRange(node.Scale.Y, 1.05f, 1.11f);
        Assert.Equal(90, node.Rotation);
        Assert.Equal("#FF000080", node.Require<Box>().Color.ToString());
    }

    [Theory]
    [InlineData("<TweenAlpha to='0.5' />", 0.5f, 1)]
    [InlineData("<TweenAlpha to='0.5' includeChildren='true' />", 0.5f, 0.5f)]
    [InlineData("<TweenAlpha to='0.5' includeChildren='true' /><CanvasGroup />", 1, 1)]
    public void AlphaGoesToTheGroupOrElseToTheGraphics(string components, float own, float child)
    {
        var node = mHost.Build($"<Node><Box />{components}<Node><Box /></Node></Node>");
        mHost.Run(1.1);

        Assert.Equal([own, child], node.GetAllInChildren<Box>().Select(box => box.Color.A));
        // Without a CanvasGroup this repeats the check of the node's own box. With one, the boxes
        // keep alpha 1 and the group carries the 0.5.
        Assert.Equal(0.5f, node.Get<CanvasGroup>()?.Alpha ?? own);
    }

    [Fact]
    public void InertiaRisesAtOnceAndSinksStepByStep()
    {
        var clamp = new TweenClamp(inertiaAttenuationSpeed: 4);

        // A higher speed is taken over at once, a lower one is approached by at most 4 a step: 10
        // - 4 = 6, then 3, as 6 - 4 = 2 would fall below it. Select is lazy, so the steps run in
        // order while the assertion reads them.
        Assert.Equal([10, 6, 3, 20], new float[] { 10, 3, 3, 20 }.Select(StepWith));
        // Runs after the steps above, and so with the inertia speed they left at 20.
        Assert.Equal([0, 0.546, 1.554], new[] { -1, 0.5f, 2 }.Select(tc => Math.Round(clamp.GetClampInertiaSpeed(tc), 3)));

        float StepWith(float speed)
        {
            clamp.SetSpeed(speed);
            clamp.Step();
            return clamp.InertiaSpeed;
        }
    }

    private TweenPosition Slide(string settings = "")
    {
        var tween = mHost.Build($"<Node name='Slide'><TweenPosition to='100 0' Enabled='false' {settings} /></Node>")
            .Require<TweenPosition>();
        tween.onFinished += () => mFinishes++;
        return tween;
    }

    private sealed class Listener : Component
    {
        public List<(Tweener Sender, Tweener? Current)> Heard { get; } = [];

        public void Hear(Tweener sender) => Heard.Add((sender, Tweener.current));
    }
}
