/*
 * Checks how Animator plays clips: poses laid over layout, blending, tracks to other nodes, events
 * and idle loops. Build turns clip markup into a node with an Animator. The tests then move time
 * on with the host's StepBy or Run and compare the node's Pose, its CanvasGroup's alpha or an
 * Image with values worked out from the keys. ClipListener records the events that a clip sends to
 * its node.
 */
using SkiaSharp;

namespace Quorvane.Host.Tests;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Pop runs for one second, as its last keys lie at 1. Press has no times, just one value to
    /// hold.
    /// </summary>
    private const string Skin = """
        <Item Name="Pop" X="linear: 0 -40, 1 0" Scale="linear: 0 0.5, 1 1" Alpha="linear: 0 0, 1 1" />
        <Item Name="Press" Scale="0.9" />
        """;

    private readonly TestHost mHost = new();

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// The pose adds to the place that the layout gives and multiplies the node's own scale of 2.
    /// At the start that is -150 - 40 = -190 and 100 * 2 * 0.5 = 100. At 0.5 s, with the row now
    /// aligned right, it is 150 - 20 = 130 and 100 * 2 * 0.75 = 150.
    /// </summary>
    [Fact]
    public void AClipMovesANodeOnTopOfLayoutAndOfItsOwnScale()
    {
        var row = mHost.Build("<Node size='400 100'><RowLayout Alignment='Left' /></Node>");
        var node = Build(Skin, "PlayOnEnable='Pop'").Node;
        node.SetParent(row, keepWorldPlacement: true);
        node.Scale *= 2;
        Layout.Flush();
        Assert.Equal(Rect.Around(new(-190, 0), new(100)), node.BoundsIn(row));
        Assert.Equal(0, node.Require<CanvasGroup>().Alpha);

        mHost.StepBy(0.25);
        row.Require<RowLayout>().Alignment = Alignment.Right;
        mHost.StepBy(0.25);
        Assert.Equal(Rect.Around(new(130, 0), new(150)), node.BoundsIn(row));

        // Copied in the middle of the clip. The copy must still end at size 200 and alpha 1, which
        // it would miss if the half-played pose had been copied into its own scale.
        var copy = node.Clone(mHost.Canvas);
        mHost.Run(1.1);
        Assert.Equal(Rect.Around(new(150, 0), new(200)), node.BoundsIn(row));
        Assert.Equal((new Vector2(200), 1), (copy.WorldBounds.Size, copy.Require<CanvasGroup>().Alpha));
        Assert.False(node.Require<Animator>().IsPlaying);
    }

    [Fact]
    public void AnInterruptedClipNeitherJumpsNorStaysHalfDone()
    {
        var animator = Build(Skin, "PlayOnEnable='Pop'");
        var (node, group) = (animator.Node, animator.Node.Require<CanvasGroup>());
        mHost.StepBy(0.2);
        var before = (node.Pose, group.Alpha);

        // Pop has brought the scale to 0.6 after 0.2 s. The trigger itself moves nothing, and 0.04
        // s later the scale is 0.75, halfway to Press's 0.9. Names without a clip are ignored.
        animator.Trigger("Press");
        animator.Trigger("Unknown");
        Assert.Equal(before, (node.Pose, group.Alpha));
        mHost.StepBy(0.04);
        Assert.Equal(0.75f, node.Pose.Scale.X, 0.001f);
        mHost.Run(0.1);
        // Press sets only the scale, so position and alpha have gone back to rest rather than
        // staying where Pop was cut off.
        Assert.Equal((Pose.Rest with { Scale = new(0.9f) }, 1), (node.Pose, group.Alpha));

        // Switching the node off drops the pose, and a trigger does nothing meanwhile. Switching
        // it on starts PlayOnEnable's clip again.
        node.Active = false;
        animator.Trigger("Press");
        Assert.Equal(Pose.Rest, node.Pose);
        node.Active = true;
        Assert.Equal("Pop", animator.Current?.Name);
    }

    [Fact]
    public void TracksReachEveryPropertyOfOtherNodes()
    {
        var animator = Build("""
            <Item Name="Show" Length="0.4"><Tracks>
              <Item Target="@Lamp" Absolute="true" Y="7" ScaleX="-1" Rotation="30" Height="0 10, 0.4 30" Active="step: 0 0, 0.1 1" />
              <Item Target="@Lamp" Colors="#000000 #FF0000" Alpha="0.5" Fill="0 0, 0.4 1" />
            </Tracks></Item>
            """, children: "<Node name='Lamp' pos='3 3'><Image /></Node>");
        var image = animator.Node.GetInChildren<Image>()!;
        var lamp = image.Node;
        animator.Clips[0].Tracks[1].Frames = [Blank("a"), Blank("b"), Blank("c")];

        // Play applies time 0 at once, before a frame runs: the lamp is off and shows the first
        // picture.
        animator.Play("Show");
        Assert.Equal((false, "a"), (lamp.Active, image.Sprite?.Name));
        mHost.StepBy(0.2);
        // At 0.2 of 0.4 s the height is halfway from 10 to 30. What the track leaves out keeps its
        // value: x stays 3, the scale's y 1 and the width 100.
        Assert.Equal((true, new(3, 7), new(-1, 1), 30, new Vector2(100, 20)), (lamp.Active, lamp.Position, lamp.Scale, lamp.Rotation, lamp.Size));
        // Half the clip gives half the red and half the fill, and the second of three pictures.
        // The alpha of 0.5 has no keys and holds throughout.
        Assert.Equal((new Color(0.5f, 0, 0, 0.5f), 0.5f, "b"), (image.Color, image.FillAmount, image.Sprite?.Name));
        mHost.Run(1);
        Assert.Equal("c", image.Sprite?.Name);
    }

    /// <summary>
    /// The events are listed out of order and must come sorted by time. A frame of 100 s spans many
    /// rounds of a loop but sends at most one round of events: the first gives ABA, and each
    /// further one adds BA. With Next, the following clip's event comes after those of the first.
    /// </summary>
    [Theory]
    [InlineData("", 1, "AB")]
    [InlineData("Loop='true'", 1, "ABA")]
    [InlineData("Loop='true'", 3, "ABABABA")]
    [InlineData("Next='After'", 3, "ABC")]
    public void EventsComeOnceAndInOrderHoweverLongTheFrame(string attributes, int frames, string expected)
    {
        var animator = Build($"""
            <Item Name="Go" {attributes}><Events><Item Time="0.5" Message="B" /><Item Message="A" /></Events></Item>
            <Item Name="After"><Events><Item Time="0.1" Message="C" /></Events></Item>
            """, "PlayOnEnable='Go' RealTime='true'");
        var listener = animator.Node.Add<ClipListener>();
        // Game time stands still, so only RealTime lets the clip play.
        Time.Scale = 0;
        for (var i = 0; i < frames; i++)
        {
            mHost.StepBy(100);
        }

        Assert.Equal(expected, listener.Heard);
    }

    /// <summary>
    /// At speed 10, a step of 0.1 s covers a whole second of the clip and so both events. Hide
    /// switches the node off first, so A is not sent and X="50" must not stay in the pose.
    /// </summary>
    [Fact]
    public void AnEventMayEndItsOwnClip()
    {
        var animator = Build("""
            <Item Name="Go" X="50"><Events><Item Time="0.1" Message="Hide" /><Item Time="0.2" Message="A" /></Events></Item>
            """, "PlayOnEnable='Go' Speed='10'");
        var listener = animator.Node.Add<ClipListener>();
        mHost.StepBy(0.1);

        Assert.Equal((false, "", Pose.Rest), (animator.Node.Active, listener.Heard, animator.Node.Pose));
    }

    [Fact]
    public void IdleMotionIsOutOfStepAllocatesNothingAndLeavesTheGamesDiceAlone()
    {
        const string Sway = "<Item Name='Sway' Loop='true' Rotation='0 -5, 0.2 5, 0.4 -5' Alpha='0 1, 0.2 0' />";
        // Drawn before the seed is set to 0 and compared with a draw after the animations have
        // run. This needs Rng to stand at the start of seed 0 when the test begins, and it fails
        // if RandomPhase draws from Rng.
        var expected = Rng.Value;
        Rng.Seed(0);
        var trees = new[] { Build(Sway, "PlayOnEnable='Sway' RandomPhase='true'"), Build(Sway, "PlayOnEnable='Sway' RandomPhase='true'") };
        // A first second of play gets one-time allocations out of the way before the measured one.
        mHost.Run(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        mHost.Run(1);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.NotEqual(trees[0].Node.Pose, trees[1].Node.Pose);
        // Without a Length, a clip is as long as its last key, here 0.4.
        Assert.Equal((expected, 0.4f), (Rng.Value, trees[0].Clips[0].Length));
    }

    private static Sprite Blank(string name) => new(name, SKImage.Create(new SKImageInfo(1, 1)));

    private Animator Build(string clips, string attributes = "", string children = "") =>
        mHost.Build($"<Node><Animator {attributes}><Clips>{clips}</Clips></Animator>{children}</Node>").Require<Animator>();

    /// <summary>
    /// A clip's Message names the method to call here, so the method names must match the markup.
    /// </summary>
    public sealed class ClipListener : Component
    {
        public string Heard { get; private set; } = "";

        public void A() => Heard += "A";

        public void B() => Heard += "B";

        public void C() => Heard += "C";

        public void Hide() => Node.Active = false;
    }
}
