/*
 * Drives buttons, toggles and sliders through pointer presses, moves and taps on the test host.
 * Controls are built from markup, mostly with a Solid box beside them that gives the pointer
 * something to hit. Listen writes a button's events into mHeard in the order they come, and the
 * tests compare that list or the state of the nodes that the control switches.
 */
namespace Quorvane.Host.Tests;

public sealed class ControlTests : IDisposable
{
    /// <summary>
    /// A pointer finds a control through this box on the same node.
    /// </summary>
    private const string Solid = """<Box BlocksPointer="true" />""";

    private readonly TestHost mHost = new();
    private readonly List<string> mHeard = [];

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// Each press must be followed by exactly one release, whatever ends it, and by a click only if
    /// the finger lifts on a working button. A second finger on the same button adds no press of
    /// its own. "nothing" matches no case and goes straight on to the lift.
    /// </summary>
    [Theory]
    [InlineData("nothing", "pressed released clicked")]
    [InlineData("second finger", "pressed released clicked")]
    [InlineData("leave", "pressed released")]
    [InlineData("pause", "pressed released")]
    [InlineData("lock", "pressed released")]
    [InlineData("hide", "pressed released")]
    [InlineData("destroy", "pressed released")]
    public void EveryPressOfAButtonIsReleasedOnce(string meanwhile, string expected)
    {
        var button = Listen(mHost.Build($"<Node><Button />{Solid}</Node>"));
        mHost.Press(button.Node);

        switch (meanwhile)
        {
            case "second finger": mHost.Press(Vector2.Zero, pointer: 1); break;
            case "leave": mHost.MoveTo(new Vector2(300, 0)); break;
            case "pause": mHost.Engine.Pause(); break;
            case "lock": button.Interactable = false; break;
            case "hide": button.Node.Active = false; break;
            case "destroy": button.Node.Destroy(); break;
        }

        // The change gets a frame to take effect before the finger lifts, so the lift must not
        // report a second release.
        mHost.Step();
        mHost.Release();

        Assert.Equal(expected, string.Join(' ', mHeard));
    }

    /// <summary>
    /// The lock sits in the outer group, while "@." points Fade at the group on the button's own
    /// node. A locked button halves that group's alpha, shows Grey and is not selected by a tap.
    /// Unlocking reverses all three.
    /// </summary>
    [Fact]
    public void ACanvasGroupLocksAndFadesTheControlsBelowIt()
    {
        var page = mHost.Build($"""
            <Node>
              <CanvasGroup Interactable="false" />
              <Node><Button Fade="@." LockedNode="@Grey" /><CanvasGroup />{Solid}<Node name="Grey" active="false" /></Node>
            </Node>
            """);
        var button = Listen(page);
        mHost.Tap(button);
        Assert.Empty(mHeard);
        Assert.Equal((0.5f, true, false), (button.Fade!.Alpha, button.LockedNode!.Active, button.IsSelected));

        page.Require<CanvasGroup>().Interactable = true;
        mHost.Tap(button);
        Assert.Contains("clicked", mHeard);
        Assert.Equal((1, false, true), (button.Fade.Alpha, button.LockedNode.Active, button.IsSelected));
    }

    /// <summary>
    /// The pointer moves 60 within a button 400 high, so it is the ScrollRect taking over the drag
    /// that ends the press, not leaving the button. The EventTrigger case checks that another
    /// pointer component on the node does not get in the way.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<EventTrigger />")]
    public void AButtonThatIsDraggedLetsGoAndDoesNotFire(string neighbour)
    {
        var button = Listen(mHost.Build($"""
            <Node size="600">
              <ScrollRect Content="@Content" />
              <Node name="Content" size="600 2000"><Node size="400"><Button />{neighbour}{Solid}</Node></Node>
            </Node>
            """));

        mHost.Press(button.Node);
        mHost.MoveTo(new Vector2(0, 60));
        Assert.False(button.IsPressed);

        mHost.Release();
        Assert.Equal(["pressed", "released"], mHeard);
    }

    [Fact]
    public void TabsShowOnePageAtATime()
    {
        var tabs = mHost.Build($"""
            <Node>
              <ToggleGroup />
              <Node name="A" pos="-200 0"><Toggle OnNodes="@PageA" OffNodes="@DimA" />{Solid}<Node name="DimA" /></Node>
              <Node name="B" pos="200 0"><Toggle OnNodes="@PageB" />{Solid}</Node>
              <Node name="PageA" /><Node name="PageB" />
            </Node>
            """);
        // The first frame turns A on without a tap, because the group does not allow none.
        mHost.Step();
        Assert.Equal(["PageA"], Shown());

        // Subscribed after that first choice, so the list holds only what the taps change. The old
        // tab goes off before the new one comes on, and the second tap on B changes nothing.
        tabs.GetAllInChildren<Toggle>().ForEach(tab => tab.ValueChanged += isOn => mHeard.Add($"{tab.Node.Name} {isOn}"));
        mHost.Tap(tabs.Find("B")!);
        mHost.Tap(tabs.Find("B")!);
        Assert.Equal(["A False", "B True"], mHeard);
        Assert.Equal(["DimA", "PageB"], Shown());

        tabs.Require<ToggleGroup>().AllowNone = true;
        mHost.Tap(tabs.Find("B")!);
        Assert.Equal(["DimA"], Shown());

        // Names come in the order of the tree, not in the order in which they were switched on.
        IEnumerable<string> Shown() =>
            tabs.Subtree().Where(node => node is { Active: true, Name: "DimA" or "PageA" or "PageB" }).Select(node => node.Name);
    }

    /// <summary>
    /// The node spans -200 to 200, so a point 100 past the middle in the slider's direction is (200
    /// + 100) / 400 = 0.75, and the fill covers 300 of 400 from the starting side.
    /// </summary>
    [Theory]
    [InlineData("LeftToRight", 100, 0, -200, -200, 300, 400)]
    [InlineData("RightToLeft", -100, 0, -100, -200, 300, 400)]
    [InlineData("TopToBottom", 0, -100, -200, -100, 400, 300)]
    public void ASliderFillsUpToThePointer(string direction, int x, int y, int left, int bottom, int width, int height)
    {
        var slider = mHost.Build($"""
            <Node size="400"><Slider Direction="{direction}" Fill="@Fill" />{Solid}<Node name="Fill" anchor="fill" /></Node>
            """).Require<Slider>();

        mHost.TapAt(new Vector2(x, y));
        Assert.Equal((0.75f, new Rect(left, bottom, width, height)), (slider.Value, slider.Fill!.WorldBounds));

        // The drag ends at 500, well outside the node, and the value is held to 1.
        mHost.Drag(Vector2.Zero, new Vector2(x, y) * 5);
        Assert.Equal(1, slider.Value);

        // NaN would pass through an ordinary clamp and spoil the fill's size, so it counts as 0.
        slider.Value = float.NaN;
        Assert.Equal(0, slider.Value);
    }

    /// <summary>A round bar's fill shows a whole round end from its first step, and is full only at the end.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.05, 49)]
    [InlineData(0.5, 130)]
    [InlineData(1, 220)]
    public void AWholeCapFillIsNeverThinnerThanItsBar(float value, float width)
    {
        // The cap is as wide as the bar is high, 40, and the value spreads over the remaining 180:
        // 0.05 gives 40 + 9 = 49 and 0.5 gives 130. Only 0 hides the fill altogether.
        var slider = mHost.Build("""
            <Node size="220 40"><Slider Fill="@Fill" WholeCap="true" /><Node name="Fill" anchor="fill" /></Node>
            """).Require<Slider>();

        slider.Value = value;
        Assert.Equal(width, slider.Fill!.Size.X, 0.01);
    }

    /// <summary>
    /// Takes the first button found below the root. Handlers stay attached when the node is hidden
    /// or destroyed, so the release that this causes is heard too.
    /// </summary>
    private Button Listen(Node root)
    {
        var button = root.GetInChildren<Button>()!;
        button.Pressed += () => mHeard.Add("pressed");
        button.Released += () => mHeard.Add("released");
        button.Clicked += () => mHeard.Add("clicked");
        return button;
    }
}
