/*
 * Checks how window stacks open, cover, close and release windows, and how they load and unload
 * the bundles behind them. The constructor installs a bundle of small templates; Open creates a
 * window from it and passes a name and the list mHeard, into which the windows write what happens
 * to them. Close destroys nodes and runs a frame, after which AssertHeard compares the list with
 * the expected order and empties it. Most tests work on the active stack, which is looked up anew
 * each time because tests replace it.
 */
namespace Quorvane.Tests.UI;

public sealed class WindowStackTests : IDisposable
{
    private readonly TestGame mGame = TestGame.WithWindows();
    private readonly List<string> mHeard = [];

    public WindowStackTests()
    {
        mGame.Install("ui_extra", new TestBundle());
        mGame.Install("ui_probes", new TestBundle()
            .Template("Plain", "<Node><ProbeWindow /></Node>")
            .Template("Full", """<Node><ProbeWindow IsFullScreenWindow="true" /></Node>""")
            .Template("Hud", """<Node><ProbeWindow IsHUD="true" /></Node>""")
            .Template("Bare", "<Node />")
            .Template("Damaged", """<Node><ProbeWindow /><Node><Image Sprite="torn" /></Node></Node>""")
            .Entry(BundleFormat.Pictures + "torn", [1, 2, 3]));
    }

    private WindowStack Active => mGame.Windows.ActiveWindowStack!;

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void WindowsHearOfWhatOpensAndClosesAroundThem()
    {
        Active.PrimitiveWindowCloseEvent += _ => mHeard.Add("empty");
        var (a, b, c) = (Open("A"), Open("B"), Open("C"));
        // A covered window hears that it disappears only after the new one has been created and
        // has appeared.
        AssertHeard("A created, A appears, B created, B appears, A disappears, C created, C appears, B disappears");
        Assert.Equal(Active.Node.WorldBounds, c.WorldBounds);

        // B lies under C when it closes, and C is told again that it appears although it was on
        // top all along.
        Close(b);
        AssertHeard("B closed, C appears");
        // Both go within one frame, C first, so A still appears for a moment before it closes. The
        // stack reports being empty only after its last window.
        Close(c, a);
        AssertHeard("C closed, A appears, A closed, empty");
    }

    [Fact]
    public void AFullScreenWindowHidesAllBelowIt()
    {
        Node[] windows = [Open("A", "Full"), Open("B"), Open("C", "Full"), Open("D")];
        string Visible() => string.Concat(windows.Where(window => window.IsActiveInTree).Select(window => window.Name));

        Assert.Equal("CD", Visible());
        Close(windows[3]);
        Assert.Equal("C", Visible());

        var first = Active;
        mGame.Windows.SetActiveWindowStack(mGame.Windows.CreateWindowStack(delPrevious: false).Id);
        mGame.Windows.SetActiveWindowStack(first.Id);
        // No stack has the id 99. The first stack stays the active one, but its windows are out of
        // sight until it is set again, so closing C does not yet bring up A and B.
        mGame.Windows.SetActiveWindowStack(99);
        Close(windows[2]);
        Assert.Equal(("", first), (Visible(), Active));
        mGame.Windows.SetActiveWindowStack(first.Id);
        Assert.Equal("AB", Visible());
    }

    [Fact]
    public void WhatAWindowOpensWhileItIsCreatedLiesAboveIt()
    {
        // The third parameter is an action that the window runs while it is being created, so
        // Inner is opened before the call for Outer has returned. Outer must have its place in the
        // stack by then, or it would end up above Inner.
        Active.CreateWindow("Plain", "probes", ["Outer", mHeard, () => { Open("Inner"); }]);

        Assert.Equal(["Outer", "Inner"], Active.Stack.Select(info => info.mWindowInstantiate.Node.Name));
        Assert.Equal(["Outer", "Inner"], Active.Node.Children.Select(node => node.Name));
    }

    [Fact]
    public void EscapeClosesWindowsFromTheFrontAndPassesHudsBy()
    {
        Open("Bottom", stack: mGame.Windows.BottomWindowStack);
        Open("Top", stack: mGame.Windows.TopWindowStack);
        Open("TopHud", "Hud", mGame.Windows.TopWindowStack);
        Open("Lower");
        Open("Upper");
        Open("Hud", "Hud");

        // Six presses for six windows, two of which are HUDs: only four windows close, and the
        // presses left over do nothing. The top stack comes first, then the active one, then the
        // bottom one.
        for (var i = 0; i < 6; i++)
        {
            mGame.Back();
        }

        Assert.Equal(["Top closed", "Upper closed", "Lower closed", "Bottom closed"], mHeard.Where(line => line.Contains("closed")));
    }

    [Fact]
    public void BundlesStayLoadedUntilTheirLastWindowCloses()
    {
        // Group names are given here without prefix and in another case; the window reports the
        // bundle name "ui_probes". The extra bundle is held by this window alone, so it goes when
        // the window closes, while the probes wait for the second one.
        var first = Active.CreateWindow("Plain", "Probes", ["Extra"], ["A", mHeard])!;
        var second = Open("B");
        Assert.Equal("ui_probes", first.Require<WindowBase>().GroupName);
        Assert.Equal((true, true), Loaded());

        Close(first);
        Assert.Equal((true, false), Loaded());
        Close(second);
        Assert.Equal((false, false), Loaded());
    }

    [Theory]
    [InlineData("Missing", "WindowName is not exist: Missing")]
    [InlineData("Bare", "There is not WindowBase on Window.")]
    [InlineData("Damaged", "The bundle \"packages/ui_probes\" is damaged at \"pictures/torn\".")]
    [InlineData("Plain", null)]
    public void AFailedOpenLeavesNothingBehind(string template, string? error)
    {
        // The empty parameter list matters only for the sound template "Plain", whose window
        // cannot read its name and throws. The other three fail earlier, log an error and return
        // null.
        Node? OpenWithoutParameters() => Active.CreateWindow(template, "probes", ["extra"], []);

        if (error is null)
        {
            Assert.Throws<WindowParameterException>(OpenWithoutParameters);
        }
        else
        {
            Assert.Null(OpenWithoutParameters());
            Assert.Equal([error], mGame.TakeErrors().Select(text => text.Replace(mGame.Data.Path + "/", "")));
        }

        // A frame is run so that nodes marked for destruction are gone before the leftovers are
        // checked.
        mGame.Step();
        Assert.Empty(Active.Stack);
        Assert.Empty(Active.Node.Children);
        Assert.Equal((false, false), Loaded());
    }

    [Fact]
    public void AnAdoptedWindowIsOnlySwitchedOff()
    {
        var placed = mGame.Build("""<Node active="false"><ProbeWindow /></Node>""");
        Active.CreateWindow(placed, ["A", mHeard]);
        Assert.Equal((true, mGame.Canvas), (placed.Active, placed.Parent));

        // The node was placed by the caller and not made by the stack, so it is taken off the
        // stack and made inactive but stays alive. It reports being closed only once it is really
        // destroyed.
        Active.DestroyWindow(placed);
        mGame.Step();
        Assert.Equal((false, true), (placed.Active, placed.IsAlive()));
        Assert.Empty(Active.Stack);

        Close(placed);
        AssertHeard("A created, A appears, A disappears, A closed");
    }

    [Fact]
    public void ANewStackReplacesTheOldOneAndItsWindows()
    {
        Open("A");
        Open("B");
        mHeard.Clear();
        // Both handlers are attached to the old stack, since Active refers to a new one after the
        // next call.
        Active.ReleaseWindowStackEvent += stack => mHeard.Add($"{stack.Node.Name} released");
        Active.PrimitiveWindowCloseEvent += _ => mHeard.Add("empty");

        mGame.Windows.CreateWindowStack(delPrevious: true);
        mGame.Step();

        // The stack reports its release before its windows close, from the top down. A is not told
        // that it appears in between, as it would be if B closed alone.
        AssertHeard("WindowStack4 released, B closed, A closed, empty");
        Assert.Equal(5, Active.Id);
    }

    [Fact]
    public void ParametersConvertBetweenWholeNumbersAndNothingElse()
    {
        object?[] param = [7u, 2, DayOfWeek.Monday, null, "3", -1];

        // Whole numbers and enums convert both ways: 7u to 7, 2 to Tuesday and Monday to 1.
        Assert.Equal((7, DayOfWeek.Tuesday, 1), (param.At<int>(0), param.At<DayOfWeek>(1), param.At<int>(2)));
        // A null entry and an index past the end both count as left out and give the default,
        // whereas At insists on a value and throws on null.
        Assert.Equal((null, false), (param.Optional<Action>(3), param.Optional<bool>(9)));
        Assert.Throws<WindowParameterException>(() => param.At<string>(3));
        // A value of the wrong kind throws even when it is optional: the text "3" is not parsed. A
        // number of the right kind that does not fit, such as -1 for uint, overflows instead.
        Assert.Throws<WindowParameterException>(() => param.Optional<int>(4));
        Assert.Throws<WindowParameterException>(() => param.At<bool>(1));
        Assert.Throws<OverflowException>(() => param.At<uint>(5));
    }

    private static (bool Probes, bool Extra) Loaded() =>
        (ResourceManager.GetSingleton().AsssetBundleLoaded("ui_probes"), ResourceManager.GetSingleton().AsssetBundleLoaded("ui_extra"));

    private Node Open(string name, string template = "Plain", WindowStack? stack = null) =>
        (stack ?? Active).CreateWindow(template, "probes", [name, mHeard])!;

    private void Close(params Node[] windows)
    {
        // All the nodes are destroyed in the order given before the single frame runs, so their
        // events can fall together.
        Array.ForEach(windows, window => window.Destroy());
        mGame.Step();
    }

    private void AssertHeard(string expected)
    {
        Assert.Equal(expected, string.Join(", ", mHeard));
        // Emptied after each check, so the next call sees only what has happened since.
        mHeard.Clear();
    }
}
