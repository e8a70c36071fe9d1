/*
 * Checks the case carousel on the main window: the order and marks of its cards, the panel that
 * follows the centred one, and the ways a tap, a drag, the wheel or an unlocking lead to a window
 * or to none. The constructor puts bare windows in place of the settings and the master tip, so
 * that these tests see just what is opened and with which parameters. MainScreen supplies the
 * game, the cards and ReturnFrom, which brings the main window up with a given scene. Most checks
 * end by comparing the list of open windows, after a run long enough for the carousel to come to
 * rest.
 */
namespace Quorvane.Tests.Frontend;

public sealed class SelectorTests : MainScreen
{
    /// <summary>
    /// A window with nothing but a BackActionWindow, whose Parameters tell a test what the opener
    /// passed.
    /// </summary>
    private const string StandIn = "<Node><BackActionWindow /></Node>";

    public SelectorTests()
    {
        // The selector's bundle is copied and one template in it replaced, since its other
        // contents are still needed; the master tip gets a bundle of its own. The base constructor
        // has already run, so Game exists here.
        Game.Install("ui_sceneselector", Game.CopyOfBundle("ui_sceneselector").Template("GameSetupWindow", StandIn));
        Game.Install("ui_mastertip", new TestBundle().Template("MasterTipWindow", StandIn));
    }

    private Vector2 Middle => Card(Centred).Node.WorldBounds.Center;

    /// <summary>
    /// Cards stand far enough apart that 480 to the right of the middle falls on the next one.
    /// </summary>
    private Vector2 RightCard => Middle + new Vector2(480, 0);

    private float CarouselAlpha => All<SelectItem>().Single().ScrollTweenAlpha.Node.Get<CanvasGroup>()!.Alpha;

    [Fact]
    public void CardsStandInOrderWithTheirLocksAndMoons()
    {
        ReturnFrom(Won);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], Cards.Select(card => card.SceneInfo.SceneId));
        Assert.Equal([Locked, Master], Cards.Where(card => card.Padlock.Active).Select(card => card.SceneInfo.SceneId));
        // The numbers follow the scene ids: scene 5 has three moons, and 6 and 7 show none.
        Assert.Equal([5, 5, 5, 5, 5, 3, 0, 0], Cards.Select(card => card.Moons.Count(moon => moon.Node.Active)));
        Assert.Equal(3, Card(Won).Moons.Count(moon => moon.Color.A == 1));
        // Three of the five moons of Won are lit, and 3 / 5 gives both the 0.6 of the bar and the
        // 60% of the text.
        Assert.Equal((0.6f, "All moons 60%"), (Panel.ProgressBar.Value, Panel.Progress.Text));
    }

    [Fact]
    public void DragsAndTheWheelMoveTheCarouselAndThePanelFollows()
    {
        ReturnFrom(Open);
        Game.Drag(Middle, Middle - new Vector2(450, 0), holdSeconds: 0.2);
        Game.Run(1);
        Assert.Equal((Locked, true), (Centred, Panel.LockImage.Active));

        // Each turn of the wheel goes one card on, however far it turns.
        var middle = Middle;
        for (var turn = 0; turn < 4; turn++)
        {
            Game.Wheel(middle, -1);
        }

        Game.Run(1.5);
        // Master is still locked, so its requirement stands where the progress bar was and the
        // crowns stay hidden.
        Assert.Equal((Master, true, false), (Centred, Panel.Separator.Active, Panel.ProgressBar.Node.Active));
        Assert.False(Panel.MasterIcons.Node.Active);
        Assert.Equal(["MainWindow"], Game.OpenWindows);
    }

    [Fact]
    public void AnOpenMasterSceneShowsItsLevelsInPlaceOfTheRequirement()
    {
        Game.Record.SetUnlockAll(true);
        // The points are added before the main window comes up, so the panel has them when it
        // first shows the scene.
        Game.Record.GetOrNewScene("scene6")!.AddMasterPoint(45);
        ReturnFrom(Master);
        Assert.Equal((false, true, 45), (Panel.Separator.Active, Panel.MasterIcons.Node.Active, Panel.MasterIcons.Point));

        // A notch the other way goes one card back, to a scene without master levels.
        Game.Wheel(Middle, 1);
        Game.Run(1.5);
        Assert.False(Panel.MasterIcons.Node.Active);
    }

    [Theory]
    [InlineData(Master, "MasterTipWindow", true)]
    [InlineData(Setup, "GameSetupWindow", false)]
    public void TheCentredCardOpensItsWindowOnceAndReturnsAfterIt(int sceneId, string window, bool passesId)
    {
        ReturnFrom(sceneId);
        Game.Tap(Card(sceneId));
        // The card has just been tapped, so the panel's button is a second way to the same window
        // and must not open another.
        Game.Tap("Investigate");
        Game.Run(0.5);
        Assert.Equal(["MainWindow", window], Game.OpenWindows);
        // The master tip is told which scene it is for; the settings get no number at all.
        Assert.Equal(passesId ? [sceneId] : [], Game.Window<BackActionWindow>().Parameters.OfType<int>());
        Assert.Equal(0, CarouselAlpha);

        Game.Back();
        Game.Run(0.5);
        Assert.Equal(1, CarouselAlpha);
        Game.Tap("Investigate");
        Assert.Equal(["MainWindow", window], Game.OpenWindows);
    }

    [Fact]
    public void ATappedNeighbourOpensOnArrivalAndTheWheelDoesNotOpenItAgain()
    {
        ReturnFrom(Won);
        Game.TapAt(RightCard);
        Assert.Equal(["MainWindow"], Game.OpenWindows);
        Game.Run(1);
        // Identifies the case as well as the window, so a dialog for the card that was centred
        // before would fail.
        AssertDialogOf(Open);

        Game.Back();
        Game.Run(1);
        foreach (var notches in new[] { -1, 1 })
        {
            Game.Wheel(Middle, notches);
            Game.Run(1);
        }

        Assert.Equal(Open, Centred);
        Assert.Equal(["MainWindow"], Game.OpenWindows);
    }

    [Fact]
    public void ATappedNeighbourThatArrivesWhileTheScreenIsLeftOpensNothingOnTheNext()
    {
        Game.Install("ui_away", new TestBundle().Template("Away", "<Node><WindowBase IsFullScreenWindow='true' /></Node>"));
        ReturnFrom(Won);
        Game.TapAt(RightCard);
        var loading = LoadingManager.GetSingleton();
        // The switch begins while the tapped card is still on its way, so its arrival falls into
        // the time of leaving.
        Assert.True(loading.SwitchToWindow("Away", "away"));
        Game.RunUntil(() => !loading.IsSwitching);
        Assert.Equal(["Away"], Game.OpenWindows);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADragOrTheWheelCallsATapOff(bool drag)
    {
        ReturnFrom(Won);
        // Taken before the tap sets the carousel moving, so that the drag or the wheel starts from
        // the resting middle.
        var middle = Middle;
        Game.TapAt(RightCard);
        if (drag)
        {
            Game.Drag(middle, middle - new Vector2(450, 0), holdSeconds: 0.2);
        }
        else
        {
            Game.Wheel(middle, -1);
        }

        Game.Run(1.5);
        // Makes sure the carousel did move on; otherwise an ignored tap would pass as one called
        // off.
        Assert.NotEqual(Won, Centred);
        Assert.Equal(["MainWindow"], Game.OpenWindows);
    }

    [Fact]
    public void AnUnlockIsPresentedFromTheFirstCardWhileTapsAreBlocked()
    {
        Arrive(unlock: true, Open);
        Assert.Equal((Won, true), (Centred, Card(Open).Padlock.Active));
        Game.TapAt(Middle);
        Game.RunUntil(() => !Card(Open).Padlock.Active, 5);
        Assert.Equal(["MainWindow"], Game.OpenWindows);

        Game.Run(1);
        // The icon has its full colour back and the panel offers to play, so the card looks open
        // as well as being so.
        Assert.Equal((Open, Color.White, true), (Centred, Card(Open).IconImage.Color, Panel.PlayUnlockImage.Active));
        Game.Tap(Card(Open));
        AssertDialogOf(Open);
    }

    [Fact]
    public void AFullScreenWindowOverThePresentationTakesTapsAndThePresentationFollows()
    {
        Game.Install("ui_cover", new TestBundle().Template(
            "Cover", "<Node><WindowBase IsFullScreenWindow='true' /><ClickArea /><Button /></Node>"));
        Arrive(unlock: true, Open);
        var cover = WindowManager.Open("Cover", "cover")!;
        Game.Run(5);
        // Five seconds would be enough for the whole presentation. The cover has to take this tap,
        // so the block on taps must not reach the window above.
        Game.Tap(cover);

        Game.Back();
        Game.Run(5);
        Assert.Equal((Open, false), (Centred, Card(Open).Padlock.Active));
        // Tap throws when its target cannot be reached, so this last call checks that the block
        // has been lifted.
        Game.Tap(Card(Open));
    }

    [Fact]
    public void TheWonGiftBringsItsNoticeOnce()
    {
        Game.Record.GetOrNewScene("gift")!.AddSuccess();
        ReturnFrom(AdLocked);
        // One notch on from AdLocked brings Gift to the centre, and its notice with it; Continue
        // closes that notice.
        Game.Wheel(Middle, -1);
        Game.Run(1);
        Game.Tap("Continue");

        ReturnFrom(Gift);
        Assert.Equal(["MainWindow"], Game.OpenWindows);
    }

    /// <summary>
    /// Looks for the scene's name among the dialog's texts, which tells dialogs of the same type
    /// apart.
    /// </summary>
    private void AssertDialogOf(int sceneId) =>
        Assert.Contains(Card(sceneId).SceneInfo.SceneNameText, Game.Window<SceneWindow>().Node.GetAllInChildren<Text>().Select(text => text.Value));
}
