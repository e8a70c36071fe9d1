/*
 * Plays the shipped skin's buttons, dialogs, tabs and lists on a test host with simulated taps,
 * drags and time. Show expands a snippet with the skin's pieces, builds it under a root that
 * carries a Part, and steps the host once. Clicks are wired to the Part's Hear method, so HeardBy
 * tells what the player set off, in order. Media are stubbed by NoMedia.
 */
using System.Xml.Linq;
using Quorvane.Core;

namespace Quorvane.Content.Tests;

/// <summary>The shipped skin's pieces, played without their pictures and texts.</summary>
public sealed class SkinTests : IDisposable
{
    private readonly TestHost mHost = new();

    // The click sound needs the game's managers.
    public SkinTests()
    {
        // The startup procedure is cleared before the host is stepped, so that the managers come
        // up without it.
        Boot.Start().Require<GlobalObjects>().StartupProcedure = null;
        mHost.Step(2);
        ResourceManager.GetSingleton().AssetBundleLoadHelper.LoadAssetBundle("ui_global");
    }

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// The second case adds an opening motion, which must neither disturb the press nor the pose at
    /// rest.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<PopIn />")]
    public void AButtonGivesWhileItIsPressedAndClicksWhenLetGo(string motion)
    {
        var window = Show($"<Button click='@/:Hear(click)'>{motion}</Button>");
        var button = window.Find("Button")!;
        // Half a second lets an opening motion finish before the button is measured.
        mHost.Run(0.5);

        mHost.Press(button);
        mHost.Run(0.2);
        // Drawn width over laid-out width is the scale: a pressed button shrinks to between 85%
        // and 97%.
        Assert.InRange(button.WorldBounds.Width / button.Size.X, 0.85, 0.97);
        // Nothing may be heard before the release, since a press alone is not a click.
        Assert.Empty(HeardBy(window));

        mHost.Release();
        mHost.Run(0.5);
        Assert.Equal(Pose.Rest, button.Pose);
        Assert.Equal(["click"], HeardBy(window));
    }

    [Fact]
    public void ADialogPopsInAndKeepsTapsFromWhatIsBehindIt()
    {
        var window = Show("""
            <Button name="Behind" pos="0 -800" click="@/:Hear(behind)" />
            <Dialog close="@/:Hear(close)"><Paragraph value="Case closed" /></Dialog>
            """);
        var (panel, behind) = (window.Find("Dialog/Panel")!, window.Find("Behind")!);
        // Only one step has passed since the dialog was built, so its panel is still growing.
        Assert.InRange(panel.Pose.Scale.X, 0.1, 0.9);

        // Taps the covered button while the dialog is opening, and again below once it is at rest.
        // As the heard list is kept for the whole test, the final single "close" rules out both
        // taps.
        mHost.TapAt(behind.WorldPosition);
        mHost.Run(0.5);
        Assert.Equal((Pose.Rest, 1f), (panel.Pose, panel.Require<CanvasGroup>().Alpha));

        mHost.TapAt(behind.WorldPosition);
        mHost.Tap(panel.Find("CloseButton")!);
        Assert.Equal(["close"], HeardBy(window));
    }

    /// <summary>
    /// The tab string goes straight into an opening tag, so it can carry attributes. Any icon name
    /// will do, because NoMedia claims to have them all.
    /// </summary>
    [Theory]
    [InlineData("Tabs", "Tab")]
    [InlineData("TabBar", "BarTab icon='any'")]
    public void TabsShowOnePageAtATime(string bar, string tab)
    {
        var window = Show($"""
            <Node name="First" /><Node name="Second" />
            <{bar} name="Bar"><{tab} text="" page="@First" /><{tab} text="" page="@Second" /></{bar}>
            """);
        (bool, bool) Pages() => (window.Find("First")!.Active, window.Find("Second")!.Active);
        Assert.Equal((true, false), Pages());

        // The second round taps the tab that is already open: its page must stay, and the click
        // must sound again.
        for (var taps = 0; taps < 2; taps++)
        {
            mHost.Tap(window.Find("Bar")!.Children[1]);
            Assert.Equal((false, true), Pages());
            Assert.Equal(["ui/click"], mHost.TakeSounds());
        }
    }

    [Fact]
    public void AListScrollsWhenItIsDraggedByAButtonWhichThenDoesNotClick()
    {
        var rows = Enumerable.Repeat("<ListRow><Button click='@/:Hear(click)' /></ListRow>", 10);
        var window = Show($"<List>{string.Concat(rows)}</List>");
        var button = window.GetAllInChildren<Button>()[2].Node;
        var start = button.WorldPosition;

        // The list must follow the drag of 200 by at least 150 and may not overshoot it, and the
        // button under the pointer must return to rest unclicked.
        mHost.Drag(start, start + new Vector2(0, 200), holdSeconds: 1);
        mHost.Run(0.5);
        Assert.InRange(button.WorldPosition.Y - start.Y, 150, 200);
        Assert.Equal(Pose.Rest, button.Pose);
        Assert.Empty(HeardBy(window));

        // A plain tap afterwards shows that the drag has not left the button deaf.
        mHost.Tap(button);
        Assert.Equal(["click"], HeardBy(window));
    }

    private static List<string> HeardBy(Node window) => window.Require<Part>().Heard;

    private Node Show(string content)
    {
        // One problem list serves loading and expanding, so a fault in any skin file fails every
        // test that shows a window, not only those that use the piece.
        var problems = new Problems();
        var files = SourceFiles.Under(Path.Combine(AppContext.BaseDirectory, "skin"));
        var skin = new PieceLibrary(files.Select(file => XmlSource.Load(file, problems)!), null, problems);
        var source = new XmlSource("Main.xml", XElement.Parse($"<Window><Part />{content}</Window>"));
        var root = new Expander(mHost.Engine.Components, problems).Expand(source, skin, "Main");
        Assert.Empty(problems.Lines);

        var window = mHost.Build(root!.ToString(), new NoMedia());
        mHost.Step();
        return window;
    }

    /// <summary>
    /// Says yes to every name and loads nothing, so pieces that refer to pictures or sounds can be
    /// built without them.
    /// </summary>
    private sealed class NoMedia : IAssetSource
    {
        public bool Has(Type type, string name) => true;

        public Asset? Load(Type type, string name) => null;
    }
}
