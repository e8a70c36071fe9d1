/*
 * Changes the size and notch of a simulated display and checks how panels, windows, placements,
 * tweens and canvas scalers follow. Turn swaps width and height and lets two frames pass, which is
 * how a change of orientation reaches the components. AssertAnchors compares a node's anchors with
 * four numbers written as min x, min y, max x and max y. Tests that depend on the device set the
 * display size before they build their nodes, since some choices are made at creation.
 */
namespace Quorvane.Tests.UI;

public sealed class ScreenAdaptationTests : IDisposable
{
    private static readonly Vector2 Phone = new(540, 960);
    private static readonly Vector2 Pad = new(768, 1024);

    private readonly TestGame mGame = TestGame.WithManagers();

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// The notch takes 0.1 of the width on the left and 0.2 on the right, 0.1 of the height at the
    /// top and 0.05 at the bottom. A panel with room keeps its size and moves: "0 0.8 0.5 1" goes
    /// right and down by 0.1 to "0.1 0.7 0.6 0.9". One that fills the screen has to shrink, and one
    /// already clear stays put. An edge set to false is ignored.
    /// </summary>
    [Theory]
    [InlineData("0 0 1 1", "", "0.1 0.05 0.8 0.9")]
    [InlineData("0 0 1 1", "Top='false' Left='false'", "0 0.05 0.8 1")]
    [InlineData("0 0 1 1", "Bottom='false' Right='false'", "0.1 0 1 0.9")]
    [InlineData("0 0.8 0.5 1", "", "0.1 0.7 0.6 0.9")]
    [InlineData("1 0 1 0", "", "0.8 0.05 0.8 0.05")]
    [InlineData("0.3 0.3 0.6 0.6", "", "0.3 0.3 0.6 0.6")]
    public void APanelMovesClearOfTheNotchBeforeItShrinks(string authored, string edges, string fitted)
    {
        mGame.Display.Notch = new Insets(Left: 54, Top: 96, Right: 108, Bottom: 48);
        var panel = mGame.Build($"<Node anchor='{authored}'><SafeAreaPanel {edges} /></Node>");
        AssertAnchors(fitted, panel);

        mGame.Display.Notch = default;
        // The turn makes the panel fit itself again. It has to start from its authored anchors,
        // not from the fitted ones, to end where it began.
        Turn();
        AssertAnchors(authored, panel);
    }

    [Fact]
    public void AWindowIsFittedAfterItsStackHasStretchedIt()
    {
        mGame.Display.Notch = new Insets(Left: 0, Top: 96, Right: 0, Bottom: 0);
        mGame.Install("ui_notch", new TestBundle().Template("Panel", "<Node><WindowBase /><SafeAreaPanel /></Node>"));

        // The group "notch" is found in the bundle "ui_notch". A top inset of 96 on a height of
        // 960 leaves 0.9, which holds only if the fitting comes after the stretching.
        AssertAnchors("0 0 1 0.9", WindowManager.OpenTop("Panel", "notch")!);
    }

    [Theory]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, true, true)]
    [InlineData(true, true, false, false)]
    public void HandlersHearOfTurnsOnTheChosenDevicesUntilTheyAreDestroyed(bool isPad, bool inPhone, bool inPad, bool hears)
    {
        var watcher = DeviceOrientation.GetSingleton();
        (watcher.RunInPhone, watcher.RunInPad) = (inPhone, inPad);
        // Display size is all that tells phone from pad here, and both sizes are upright, so the
        // first turn is to landscape.
        mGame.Display.Size = isPad ? Pad : Phone;
        var heard = new List<string>();
        var handler = mGame.Canvas.Add<ScreenOrientationHandler>();
        handler.OnPortrait += () => heard.Add("portrait");
        handler.OnLandscape += () => heard.Add("landscape");

        Turn();
        Turn();
        handler.Destroy();
        mGame.Step();
        // This third turn follows the destruction, so a handler that was still attached would add
        // a second "landscape".
        Turn();

        Assert.Equal(hears ? ["landscape", "portrait"] : [], heard);
    }

    /// <summary>
    /// An expected x of 0 means that no placement was applied at creation. Without OverrideManager
    /// that leaves only the turned pad with one; with it, only the upright phone goes without.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 0)]
    [InlineData(false, false, true, 0)]
    [InlineData(false, true, false, 0)]
    [InlineData(false, true, true, 20)]
    [InlineData(true, false, false, 0)]
    [InlineData(true, false, true, 20)]
    [InlineData(true, true, false, 10)]
    [InlineData(true, true, true, 20)]
    public void APlacementIsChosenAtCreationAndOnEveryTurn(bool watchesItself, bool isPad, bool isTurned, float firstX)
    {
        mGame.Display.Size = isPad ? Pad : Phone;
        if (isTurned)
        {
            Turn();
        }

        var node = mGame.Build($"""
            <Node>
              <ScreenOrientationMotifier OverrideManager="{watchesItself}" RunInPad="true" RunInPhone="true">
                <Portrait anchoredPosition="10 0" />
                <Landscape anchoredPosition="20 0" sizeDelta="300 50" rotation="90" />
              </ScreenOrientationMotifier>
            </Node>
            """);
        Assert.Equal(firstX, node.Position.X);

        // After a turn the placement applies in each case. Portrait gives just a position, so size
        // and rotation must come back to 100 by 100 and 0 even where landscape had set them.
        Turn();
        Assert.Equal(
            isTurned ? (10f, new Vector2(100), 0f) : (20f, new Vector2(300, 50), 90f),
            (node.Position.X, node.Size, node.Rotation));
    }

    [Fact]
    public void ATurnGivesATweenItsOtherEndsWithoutPlayingIt()
    {
        var node = mGame.Build("""
            <Node>
              <TweenPosition Enabled="false" />
              <ScreenOrientationTweenPosMotifier><Landscape from="5 0 0" to="70 0 0" /></ScreenOrientationTweenPosMotifier>
            </Node>
            """);
        // Neither end may show yet: the node stays at zero, not at 5 or 70, until the tween is
        // played.
        Turn();
        Assert.Equal(Vector2.Zero, node.Position);

        node.Require<TweenPosition>().PlayForward();
        mGame.Run(1.1);
        Assert.Equal(new Vector2(70, 0), node.Position);
    }

    /// <summary>
    /// Fixed rows expect 1 on the 9:16 screen and the IPadScale of 0.5 on the 3:4 one. Ratio rows
    /// agree with the short side over 1080, halved on the 4:3 screen: 2880 by 2160 gives 2160 /
    /// 1080 * 0.5 = 1, and 270 by 480 gives 0.25.
    /// </summary>
    [Theory]
    [InlineData(CustomCanvasScaler.ScaleType.Fixed, 1080, 1920, 1)]
    [InlineData(CustomCanvasScaler.ScaleType.Fixed, 1536, 2048, 0.5f)]
    [InlineData(CustomCanvasScaler.ScaleType.Ratio, 1080, 1920, 1)]
    [InlineData(CustomCanvasScaler.ScaleType.Ratio, 2880, 2160, 1)]
    [InlineData(CustomCanvasScaler.ScaleType.Ratio, 270, 480, 0.25f)]
    public void ACustomScaleFollowsTheScreenInTheSameFrame(CustomCanvasScaler.ScaleType type, int width, int height, float scale)
    {
        var canvas = mGame.Root.UIRoot.Node;
        canvas.Add<CustomCanvasScaler>(scaler => (scaler.Type, scaler.IPadScale) = (type, 0.5f));
        mGame.Display.Size = new Vector2(width, height);
        mGame.Step();

        // A smaller scale means a larger canvas: 1536 by 2048 at 0.5 is 3072 by 4096. The shared
        // reference size and the mapping from world to screen must agree with it after a single
        // frame.
        Assert.Equal(new Vector2(width, height) / scale, canvas.Size);
        Assert.Equal(canvas.Size, new Vector2(UIUtility.UIReferenceWidth, UIUtility.UIReferenceHeight));
        Assert.Equal(Screen.Size, Screen.FromWorld(canvas.WorldBounds.Max));
    }

    [Fact]
    public void OnlyTheAlwaysScalerKeepsUpWithTheCanvas()
    {
        var once = mGame.Build("<Node scale='2'><UIScaler /></Node>");
        var always = mGame.Build("<Node scale='2'><UIScalerAlway /></Node>");
        // Lets both scalers settle on the first reference size, so that the change by 1.5 is seen
        // as a change: 2 * 1.5 = 3.
        mGame.Step();
        mGame.Root.UIRoot.ReferenceSize *= 1.5f;
        mGame.Step(3);

        Assert.Equal((2f, 3f), (once.Scale.X, always.Scale.X));
    }

    /// <summary>
    /// The tolerance absorbs the rounding of float arithmetic on the fractions.
    /// </summary>
    private static void AssertAnchors(string expected, Node node) => Assert.Equal(
        Numbers.Split(expected)!,
        [node.AnchorMin.X, node.AnchorMin.Y, node.AnchorMax.X, node.AnchorMax.Y],
        (a, b) => Math.Abs(a - b) < 1e-5f);

    private void Turn()
    {
        mGame.Display.Size = new Vector2(mGame.Display.Size.Y, mGame.Display.Size.X);
        mGame.Step(2);
    }
}
