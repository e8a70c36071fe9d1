/*
 * Puts a scene HUD through taps, finds, drags and direct calls, and reads back its tiles,
 * counters, bubbles, windows and raised events. Each test builds its own HudScene from the markup
 * of the manager under test, so the game's state starts afresh and ends with the using. A tap
 * takes effect as game time is run, so the order of Tap, Run or Step and Assert is part of what is
 * tested. Say and IsOnScreen are the shared helpers for opening a plain bubble and for judging
 * visibility.
 */
using static Quorvane.Game.GlobalEventName;

namespace Quorvane.Tests.SceneWindows;

public sealed class ItemListTests
{
    /// <summary>
    /// These strings are pasted as they are into the root node of HudScene, so further components
    /// can be appended, as the day and night test does.
    /// </summary>
    private const string List = "<SpriteListSceneUIManager />";
    private const string Counter = "<SpriteCountIconManager />";
    private const string DayNight = "<SpriteDayNightCountIconManager />";

    private const string LongLine = "It was last seen on Tuesday, somewhere between the pantry and the second-best armchair, "
        + "in the company of a person who swears that they have never once eaten marmalade.";

    /// <summary>
    /// World positions are measured from the middle of the screen. The half unit of growth keeps a
    /// node that lies exactly on an edge from failing through rounding.
    /// </summary>
    private static readonly Rect WholeScreen = Rect.Around(Vector2.Zero, Screen.ReferenceSize).Grow(0.5f);

    [Fact]
    public void AFindScrollsToItsTileAndTicksItOff()
    {
        // Key 0 is marked as found before the scene is initialised, so the counter starts at "1 /
        // 9" and its tile is ticked without any find here.
        using var play = new HudScene(List, foundBefore: 1);
        Assert.Equal(Enumerable.Range(0, 9).Select(number => $"key{number}"), play.Hud.GetItemMap().Keys);
        Assert.True(play.Tile(0).Found.Active && IsOnScreen(play.Tile(0).Node));
        Assert.False(IsOnScreen(play.Tile(8).Node));
        Assert.Equal("1 / 9", play.Parts.FoundCounter!.CountText.Value);

        // The tap raises the found event, which HudScene passes on to SetItemState. The wait
        // inside Find gives the scroll and the tick their time, so the state can be asserted at
        // once.
        play.Find(8);
        Assert.True(play.Tile(8) is { Selected: true, Found.Active: true, Normal.Active: false } && IsOnScreen(play.Tile(8).Node));
        Assert.Equal("2 / 9", play.Parts.FoundCounter.CountText.Value);

        // Tile 6 is already in view after the scroll to tile 8, so this find must move the
        // selection and leave the grid exactly where it was.
        var place = play.Parts.Grid.Position;
        play.Find(6);
        Assert.False(play.Tile(8).Selected);
        Assert.Equal(place, play.Parts.Grid.Position);

        // Tile 1 lies near the other end, so this find needs a scroll back.
        play.Find(1);
        Assert.True(IsOnScreen(play.Tile(1).Node));
    }

    [Fact]
    public void PicturesOfAnySizeFitTheirTiles()
    {
        using var play = new HudScene(List);
        foreach (var tile in Enumerable.Range(0, 9).Select(play.Tile))
        {
            // Icon sizes run from 40 for key 0 to 440 for key 8, with the pivot on the bottom
            // edge. Measured in the tile's own space, a fitted picture has the tile's width and
            // its centre at zero, whatever its pivot.
            var picture = tile.ActorIcon!.Node.BoundsIn(tile.Root);
            Assert.Equal(tile.Root.Size.X, picture.Width, 0.1f);
            Assert.Equal(0, picture.Center.Length(), 0.1f);
        }
    }

    [Fact]
    public void ATappedTileTellsItsClueUntilTheTimeIsUp()
    {
        using var play = new HudScene(List);
        var heard = play.Listen(EventName_CancelAllSelected, ActorEventName_IconClick);
        play.Game.Tap(play.Tile(0));
        play.Game.Tap(play.Tile(0));
        play.Game.Tap(play.Tile(4));
        play.Game.Run(1);

        // Changing tiles first cancels the old selection and then reports the click, while a
        // repeated tap on the selected tile reports just the click. Taps on 0, 0 and 4 therefore
        // give two events, one and two.
        string[] anotherTile = [EventName_CancelAllSelected, ActorEventName_IconClick];
        Assert.Equal([.. anotherTile, ActorEventName_IconClick, .. anotherTile], heard);
        Assert.Equal((false, true), (play.Tile(0).Frame!.Active, play.Tile(4).Frame!.Active));
        Assert.Equal("still to find", play.ClueShown);
        Assert.Equal(play.Tile(4).Node.WorldPosition.X, play.Parts.DialogWindow.Node.WorldPosition.X, 1f);

        // Five seconds have now passed since the taps, and the selection has to end together with
        // the bubble.
        play.Game.Run(4);
        Assert.Null(play.ClueShown);
        Assert.False(play.Tile(4).Selected);
    }

    [Fact]
    public void TheLastOfSeveralCluesIsShownAndADragEndsIt()
    {
        using var play = new HudScene(List);
        play.Game.Tap(play.Tile(3));
        // No time runs between the three requests, so they compete and the last wins. Nine seconds
        // outlast the rest of the test, which leaves the drag as what ends the clue. The black
        // passed in must not tint the bubble, which stays white.
        play.Hud.ShowIconDialog("second", 9, Color.Black);
        play.Hud.ShowIconDialog("third", 9, Color.Black);
        play.Game.Run(1);
        Assert.Equal(("third", Color.White), (play.ClueShown, play.Parts.DialogWindow.Color));

        var start = play.Tile(4).Node.WorldPosition;
        play.Game.Drag(start, start - new Vector2(400, 0), holdSeconds: 0.5);
        Assert.Null(play.ClueShown);
        Assert.DoesNotContain(Enumerable.Range(0, 9), number => play.Tile(number).Selected);
        Assert.False(IsOnScreen(play.Tile(0).Node));
    }

    /// <summary>
    /// The first two anchors mirror each other through the middle, and the third lies far out to
    /// the right, so the bubble has to be pushed back in from different sides.
    /// </summary>
    [Theory]
    [InlineData(-530, 950)]
    [InlineData(530, -950)]
    [InlineData(2000, 0)]
    public void ALongBubbleStaysWhollyOnTheScreen(float x, float y)
    {
        using var play = new HudScene(List);
        var anchor = new Node("Anchor", play.Scene.Node) { Position = new Vector2(x, y) };
        var bubble = play.Hud.ShowSceneDialog(LongLine, Color.White, 3, anchor, null)!;
        play.Game.Run(0.5);

        Assert.True(IsOnScreen(bubble.Background.Node));
        Assert.False(bubble.BubbleText.IsClipped);
        // Being on the screen is not enough: the bubble must also keep clear of the bar of tiles.
        Assert.False(bubble.Background.Node.WorldBounds.Overlaps(play.Parts.Viewport.WorldBounds));
    }

    [Fact]
    public void AFadedBubbleIsUsedAgain()
    {
        using var play = new HudScene(List);
        var phases = new List<FadeState>();
        var first = play.Hud.ShowSceneDialog("one", Color.White, 60, play.Key(0).Node, (_, phase) => phases.Add(phase))!;
        // The first bubble is still showing, so a second request must get an object of its own.
        Assert.NotSame(first, Say(play));
        play.Hud.SceneBubbleEndNow();
        play.Game.Run(1);

        // GetValues lists the phases by ascending value, so this demands that each is reported
        // once and in that order.
        Assert.Equal(Enum.GetValues<FadeState>(), phases);
        Assert.False(first.Node.Active);
        Assert.Same(first, Say(play));
    }

    [Fact]
    public void NothingIsLeftHalfDoneWhenTheHudIsCovered()
    {
        using var play = new HudScene(List);
        var bubble = Say(play);
        play.Game.Tap(play.Tile(1));
        play.Game.Tap(play.Key(0));
        // No time has run since the tap on key 0, so its find is still under way when the HUD is
        // hidden. The tick must survive that, while the bubble and the clue must not come back.
        play.Hud.WindowStack.Show(false);
        play.Game.Step();
        play.Hud.WindowStack.Show(true);
        play.Game.Run(1);
        Assert.Equal((true, false, null), (play.Tile(0).Found.Active, bubble.Node.Active, play.ClueShown));

        // A fresh tap shows that the interrupted clue has not blocked later ones.
        play.Game.Tap(play.Tile(2));
        play.Game.Run(0.5);
        Assert.NotNull(play.ClueShown);
    }

    [Theory]
    [InlineData(List)]
    [InlineData(Counter)]
    [InlineData(DayNight)]
    [InlineData("<GeneralSceneUIManager SceneUIWindowName='SceneSpriteListWindow' />")]
    public void TheButtonsAndTheBackKeyAreHeardUntilTheSceneIsReleased(string manager)
    {
        using var play = new HudScene(manager);
        var heard = play.Listen(EventName_TVButtonClick, EventName_HintFindoutClick);
        // The handler stands in for the game logic that answers a hint: it receives the button
        // itself and sets its count, which turns the text into "x7".
        play.On(EventName_HintFindoutClick, button => ((HintButtonDisplay)button!).Refresh(7));
        var count = play.Hud.HintButton.Require<HintButtonDisplay>().HintCountText;
        Assert.Equal($"x{play.Game.Record.hintFindout}", count.Value);

        play.Game.Tap(play.Hud.HintButton);
        play.Game.Tap(play.Hud.SetupButton);
        play.Game.Back();
        // The back key raises the same event as the setup button, hence the name appears twice.
        Assert.Equal([EventName_HintFindoutClick, EventName_TVButtonClick, EventName_TVButtonClick], heard);
        Assert.Equal("x7", count.Value);

        // This bubble would last a minute, so it is still open when the scene is released, and the
        // release must take it away too.
        Say(play);
        play.Scene.Release();
        play.Game.Step();
        Assert.Empty(play.Game.OpenWindows);
    }

    /// <summary>
    /// The free tag needs both an empty stock and unlimited tickets; each of the other rows breaks
    /// one of the two. The count itself still reads "x0" beside the tag.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(2, true, false)]
    [InlineData(0, false, false)]
    public void AnEmptyStockOfHintsReadsFreeWhenTicketsAreUnlimited(int stock, bool unlimited, bool free)
    {
        using var play = new HudScene(List);
        (play.Game.Record.hintFindout, play.Game.Record.infiniteAdTicket) = (stock, unlimited);
        var button = play.Hud.HintButton.Require<HintButtonDisplay>();
        button.Refresh();
        Assert.Equal(($"x{stock}", free), (button.HintCountText.Value, button.FreeTag!.Active));
    }

    [Fact]
    public void ASceneWithoutAMenuButtonStillHearsTheBackKey()
    {
        using var play = new HudScene(List, fields: "HasTV='false'");
        var heard = play.Listen(EventName_TVButtonClick);
        play.Game.Back();
        Assert.False(play.Hud.SetupButton.Active);
        Assert.Single(heard);
    }

    [Fact]
    public void OnlyTheVisibleBarAndButtonsTakeThePointer()
    {
        using var play = new HudScene(List);
        var reachedPicture = 0;
        // A click arriving here has passed through the HUD to the picture behind it.
        DynamicEventGameObject.Get(play.Scene).Click += _ => reachedPicture++;
        play.Hud.ShowIconDialog(LongLine, 60, Color.White);
        var bubble = Say(play);
        play.Game.Run(1);

        Node[] clear = [play.Parts.DialogTextbox.Node, play.Parts.FoundCounter!.Node, bubble.BubbleText.Node];
        Node[] solid = [play.Hud.HintButton, play.Hud.SetupButton, play.Parts.Viewport];
        // Texts let all three taps through, while the buttons and the bar hold back all three of
        // theirs.
        Assert.Equal((3, 0), (TapsThrough(clear), TapsThrough(solid)));

        play.Hud.Show(false, 0.3f);
        play.Game.Run(0.5);
        Assert.Equal((0, 3), (play.Hud.Node.Require<CanvasGroup>().Alpha, TapsThrough(solid)));

        // With a fade time of zero the HUD must be back at once, so no step is run before the
        // check.
        play.Hud.Show(true, 0);
        Assert.Equal((1, 0), (play.Hud.Node.Require<CanvasGroup>().Alpha, TapsThrough(solid)));

        int TapsThrough(Node[] nodes)
        {
            // The counter is shared with the click handler, so it is cleared to make each call's
            // result stand alone.
            reachedPicture = 0;
            Array.ForEach(nodes, node => play.Game.TapAt(node.WorldBounds.Center));
            return reachedPicture;
        }
    }

    [Theory]
    [InlineData(Counter)]
    [InlineData(DayNight)]
    public void ACounterCountsEachKeyOnceAndStopsAtZero(string manager)
    {
        using var play = new HudScene(manager, foundBefore: 1, mission: 3);
        var count = play.Parts.Grid.GetInChildren<Text>()!;
        var shown = new List<string> { count.Value };
        foreach (var key in new[] { 0, 1, 1, 2, 3 })
        {
            play.Find(key);
            shown.Add(count.Value);
        }

        // The mission is 3 and one key was found before, so the count starts at 2. Key 0 is old
        // and changes nothing, key 1 gives 1, its repeat changes nothing, key 2 gives 0, and key 3
        // must not take it below that.
        Assert.Equal(["2", "2", "1", "1", "0", "0"], shown);
        Assert.Empty(play.Hud.GetItemMap());
        Assert.Equal(0, play.Parts.Grid.Position.X, 0.1f);
    }

    [Theory]
    [InlineData("<SceneTimeDayNightLogic />", "hud/night", 1)]
    [InlineData("", "hud/day", 0)]
    public void TheDayNightCounterFollowsATimedLogicAlone(string logic, string pictureAtNight, int requests)
    {
        using var play = new HudScene(DayNight + logic, fields: "StringParam='hud/day hud/night'");

        // The scene has no day and night of its own, which the logic reports; the counter follows it all the same.
        Assert.Equal(logic.Length > 0 ? ["LogicBackground length error."] : [], play.Game.TakeErrors());
        var heard = play.Listen(EventName_TouchSwitchDayNight);
        var counter = play.Parts.Grid.GetInChildren<SceneSpriteDayNightIconCount>()!;
        Assert.Equal("hud/day", counter.SpriteIcon.Sprite!.Name);

        play.Game.Tap(counter);
        // False asks for night. With the timed logic the picture turns to hud/night; without it
        // the picture stays, and the tap above raises no request either.
        play.Scene.EventHandler.ExecuteEvent(EventName_DoSwitchDayNight, false);
        Assert.Equal((pictureAtNight, requests), (counter.SpriteIcon.Sprite.Name, heard.Count));
    }

    [Fact]
    public void InLandscapeAColumnScrollsAlongItself()
    {
        using var play = new HudScene(List, keys: 15);
        var (grid, layout) = (play.Parts.Grid, play.Parts.Grid.Require<GridLayout>());
        play.Game.Display.Size = new Vector2(960, 540);
        play.Parts.ScrollRect.Enabled = false;
        (layout.Constraint, layout.StartCorner) = (GridConstraint.Columns, GridCorner.BottomLeft);
        // The grid has to grow with its column, so that there is a length to scroll along.
        grid.Require<SizeFitter>().Height = SizeFit.Preferred;
        play.Game.Step();

        var before = grid.Position;
        // Item 15 is read back as Tile(14), the last of the fifteen, so this call counts from one
        // where Tile counts from zero.
        play.Hud.ShowItemInScreen(15, 0.2f);
        play.Game.Run(0.5);
        // Sideways the grid must not move at all, so the comparison has no tolerance. The tile's
        // top edge must come to rest half the reference height above the viewport's origin.
        Assert.Equal(before.X, grid.Position.X);
        Assert.Equal(UIUtility.UIReferenceHeight / 2, play.Tile(14).Node.BoundsIn(play.Parts.Viewport).Max.Y, 0.5f);
    }

    /// <summary>
    /// Sixty seconds is longer than any test here runs, so such a bubble does not time out by
    /// itself.
    /// </summary>
    private static BubbleDialog Say(HudScene play) => play.Hud.ShowSceneDialog("Hello", Color.White, 60, play.Key(2).Node, null)!;

    /// <summary>
    /// Bounds are upright rectangles, so two opposite corners inside mean that the whole node is
    /// inside.
    /// </summary>
    private static bool IsOnScreen(Node node) => WholeScreen.Contains(node.WorldBounds.Min) && WholeScreen.Contains(node.WorldBounds.Max);
}
