/*
 * Checks how pointer, wheel and key input reaches nodes: which graphic is hit, who hears an event
 * and in what order. The constructor builds a shared scene, an Outer of 800 around a Pad of 400,
 * whose solid child Face is what the pointer really hits. Tests drive the host and compare the
 * hook names the recorders wrote. Take returns those names and starts afresh, so a Take in
 * mid-test drops what the setup caused.
 */
namespace Quorvane.Host.Tests;

public sealed class PointerTests : IDisposable
{
    private const string Solid = """<Box BlocksPointer="true" />""";

    private readonly TestHost mHost = new();
    private readonly EventRecorder mOuter;
    private readonly EventRecorder mPad;

    public PointerTests()
    {
        var outer = mHost.Build($"""
            <Node name="Outer" size="800">
              <EventRecorder />
              <Node name="Pad" size="400"><EventRecorder /><Node name="Face" anchor="fill">{Solid}</Node></Node>
            </Node>
            """);
        (mOuter, mPad) = (outer.Require<EventRecorder>(), outer.Find("Pad")!.Require<EventRecorder>());
    }

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// Each cover is built after the shared scene and lies over it, so Face as the answer means the
    /// pointer went through. The bar of 300 by 20, turned by 45 degrees, has a bounding box
    /// reaching 113 each way, which holds both (80, 80) and (80, -80), yet only the first lies on
    /// the bar. The round mask cuts off (45, 45), about 64 from the centre, although the cover
    /// extends that far.
    /// </summary>
    [Theory]
    [InlineData($"""<Node name="Top">{Solid}</Node>""", 0, 0, "Top")]
    [InlineData("""<Node name="Top"><Box /></Node>""", 0, 0, "Face")]
    [InlineData("""<Node name="Top"><Box BlocksPointer="true" Enabled="false" /></Node>""", 0, 0, "Face")]
    [InlineData($"""<Node name="Top" active="false">{Solid}</Node>""", 0, 0, "Face")]
    [InlineData($"""<Node name="Top" scale="0 1">{Solid}</Node>""", 0, 0, "Face")]
    [InlineData($"""<Node name="Top" size="300 20" rotation="45">{Solid}</Node>""", 80, 80, "Top")]
    [InlineData($"""<Node name="Top" size="300 20" rotation="45">{Solid}</Node>""", 80, -80, "Face")]
    [InlineData($"""<Node><Mask /><Node name="Top" size="300">{Solid}</Node></Node>""", 45, 45, "Top")]
    [InlineData($"""<Node><Mask Radius="50" /><Node name="Top" size="300">{Solid}</Node></Node>""", 45, 45, "Face")]
    [InlineData($"""<Node><CanvasGroup BlocksPointer="false" /><Node name="Top">{Solid}</Node></Node>""", 0, 0, "Face")]
    [InlineData($"""<Node><CanvasGroup Alpha="0" Interactable="false" /><Node name="Top">{Solid}</Node></Node>""", 0, 0, "Top")]
    public void ThePointerStopsAtTheTopmostSolidGraphic(string cover, float x, float y, string expected)
    {
        mHost.Build($"<Node>{cover}</Node>");

        Assert.Equal(expected, Input.HitTest(new Vector2(x, y))?.Node.Name);
    }

    [Fact]
    public void ACanvasOfAHigherOrderTakesTheTap()
    {
        // Below is made last, so it would win if the later canvas came out on top; the refused tap
        // must name Above instead.
        Template.Parse($"""<Node name="Above"><Canvas Order="1" />{Solid}</Node>""").Instantiate();
        Template.Parse($"""<Node name="Below"><Canvas Order="-1" />{Solid}</Node>""").Instantiate();

        Assert.Contains("Above", Assert.Throws<InvalidOperationException>(() => mHost.Tap(mPad)).Message);
    }

    [Fact]
    public void EveryComponentOfTheNearestNodeHearsATapEvenAfterOneFails()
    {
        var second = mPad.Node.Add<EventRecorder>();
        Node? pressed = null;
        // The first recorder's handler throws, yet the second must still hear the Click and all
        // that follows.
        mPad.WhenPointerClick += _ => throw new InvalidOperationException("Broken");
        second.WhenPointerClick += pointer => pressed = pointer.PressedNode;

        mHost.Tap(mPad);
        mHost.Wheel(Vector2.Zero, 1);
        mHost.MoveTo(new Vector2(300, 0));

        Assert.Equal("Enter Select Down PotentialDrag Up Click Scroll Exit", second.Take());
        // Enter and Exit reach ancestors too, while the tap and the wheel stop at the nearest
        // listening node. At 300 the pointer is past the Pad's edge at 200 and over no graphic, so
        // both nodes are left.
        Assert.Equal("Enter Exit", mOuter.Take());
        Assert.Same(mPad.Node, pressed);
        Assert.Contains("Broken", Assert.Single(mHost.TakeErrors()));
    }

    [Fact]
    public void ADragBeginsAtTheThresholdComesOnceAFrameAndIsStillClicked()
    {
        mHost.Build("""<Node><EventSystem DragThreshold="20" /></Node>""");
        var steps = new List<float>();
        mPad.WhenDrag += pointer => steps.Add(pointer.Delta.X);
        mHost.Press(Vector2.Zero);
        mPad.Take();

        // 19 pixels stay below the threshold of 20. The next two moves share a frame and make one
        // Drag from 19 to 30, a delta of 11; the empty step makes none, and the last frame goes
        // from 30 to 35.
        mHost.Send(Mouse(InputKind.PointerMove, 19));
        mHost.Send(Mouse(InputKind.PointerMove, 25), Mouse(InputKind.PointerMove, 30));
        mHost.Step();
        mHost.Send(Mouse(InputKind.PointerMove, 33), Mouse(InputKind.PointerUp, 35));

        Assert.Equal("BeginDrag Drag Drag Up Click Drop EndDrag", mPad.Take());
        Assert.Equal([11, 5], steps);
    }

    [Fact]
    public void GesturesCrowdedIntoOneFrameAreAllDeliveredOneAFrame()
    {
        mHost.Send(
            Mouse(InputKind.PointerDown, 0), Mouse(InputKind.PointerMove, 50), Mouse(InputKind.PointerUp, 50),
            Mouse(InputKind.PointerDown, 50), Mouse(InputKind.PointerUp, 50));
        Assert.Equal("Enter Select Down PotentialDrag BeginDrag Drag Up Click Drop EndDrag", mPad.Take());
        Assert.Equal((true, true, false), (Input.PointerWentDown, Input.PointerWentUp, Input.IsPointerPressed));

        // The second press was held back for this frame. The pointer already rests on the selected
        // Pad, hence no new Enter or Select.
        mHost.Step();
        Assert.Equal("Down PotentialDrag Up Click", mPad.Take());
    }

    [Theory]
    [InlineData("pause", "Up EndDrag Exit Enter")]
    [InlineData("lose", "Up EndDrag Exit Enter")]
    [InlineData("leave", "Drag Exit Up EndDrag")]
    [InlineData("hide and show", "Drop")]
    [InlineData("destroy", "")]
    public void AnInterruptedPressIsNoClick(string interruption, string expected)
    {
        mHost.Press(Vector2.Zero);
        // This begins a drag, so each interruption has to deal with a drag as well as a press.
        mHost.MoveTo(new Vector2(100, 0));
        mPad.Take();

        switch (interruption)
        {
            case "pause": mHost.Engine.Pause(); break;
            case "lose": mHost.Send(Mouse(InputKind.PointerLost, 0)); break;
            case "leave": mHost.MoveTo(new Vector2(300, 0)); break;
            case "hide and show": mPad.Node.Active = false; break;
            case "destroy": mPad.Node.Destroy(); break;
        }

        mHost.Step();
        // Resume matters only after the pause, and Active only after the hiding. A pad that was
        // hidden hears nothing of how its own press ended, just the Drop from the release above
        // it.
        mHost.Engine.Resume();
        mPad.Node.Active = true;
        mHost.Release();

        Assert.Equal(expected, mPad.Take());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void WhatShrinksFromUnderThePointerIsClickedUnlessItWasCovered(bool covered, bool clicked)
    {
        // At a scale of 0.9 the Pad's half width falls from 200 to 180, so the release at 195 hits
        // nothing and still clicks. Only another graphic under the pointer prevents that.
        mHost.Press(new Vector2(195, 0));
        mPad.Node.Scale = new Vector2(0.9f);
        mHost.Build($"""<Node anchor="fill">{Solid}</Node>""").Active = covered;
        mHost.Release();

        Assert.Equal(clicked, mPad.Take().Contains("Click"));
    }

    [Fact]
    public void FingersHavePhasesAndOnlyTheFirstCountsWithoutMultiTouch()
    {
        var fingersAtPress = 0;
        mPad.WhenPointerDown += _ => fingersAtPress = Input.Touches.Length;
        mHost.Press(Vector2.Zero, pointer: 0);
        mHost.Press(new Vector2(100, 0), pointer: 1);
        Assert.Equal([TouchPhase.Stationary, TouchPhase.Began], Phases());
        Assert.Equal(2, fingersAtPress);

        mHost.MoveTo(new Vector2(140, 0), pointer: 1);
        Assert.Equal(new Touch(1, TouchPhase.Moved, new Vector2(340, 480), new Vector2(20, 0)), Input.Touches[1]);

        // This ends the second finger although it is still down. Pointer 2 then leaves no touch
        // while pointer 0 is held, so only the end of pointer 0 is listed.
        Input.MultiTouch = false;
        mHost.Step();
        Assert.Equal([TouchPhase.Stationary, TouchPhase.Ended], Phases());

        mHost.Press(new Vector2(-100, 0), pointer: 2);
        mHost.Release(pointer: 0);
        Assert.Equal([TouchPhase.Ended], Phases());

        mHost.Step();
        Assert.Empty(Phases());

        static IEnumerable<TouchPhase> Phases() => Input.Touches.ToArray().Select(touch => touch.Phase);
    }

    [Fact]
    public void TheSelectedNodeHearsKeysFirstAndMayTakeThem()
    {
        mHost.Tap(mPad);
        mPad.Take();
        mHost.PressKey(Key.Left);
        mHost.PressKey(Key.Enter);
        mHost.Back();
        Assert.Equal("Move Submit Cancel", mPad.Take());
        Assert.True(Input.KeyWentDown(Key.Escape));

        mHost.Send(new InputEvent(InputKind.KeyDown) { Key = Key.Escape, IsRepeat = true });
        Assert.False(Input.KeyWentDown(Key.Escape));

        // The selected node's update runs before the key is asked for, so taking the event here
        // hides Escape from KeyWentDown and also keeps the Cancel out of the last journal.
        mPad.WhenUpdateSelected += data => Input.TryTakeKeyboardEvent(out _);
        mHost.Back();
        Assert.False(Input.KeyWentDown(Key.Escape));

        mHost.TapAt(new Vector2(300, 0));
        Assert.Equal("Exit Deselect", mPad.Take());
    }

    [Fact]
    public void ARestingPointerAllocatesNothing()
    {
        mHost.Build("""
            <Node pos="0 600"><ScrollRect Content="@Content" /><Node name="Content" size="500" /></Node>
            """);
        mHost.Tap(mPad);
        mHost.Press(Vector2.Zero, pointer: 0);
        // These frames let one-time allocations pass before the measurement starts.
        mHost.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        mHost.Step(50);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Raw events are in pixels, with the scene's origin at (270, 480). Two scene units make one
    /// pixel, as a move to 140 units arriving at 340 shows.
    /// </summary>
    private static InputEvent Mouse(InputKind kind, float pixelsRight) =>
        new(kind) { Pointer = InputEvent.Mouse, Position = new Vector2(270 + pixelsRight, 480) };
}
