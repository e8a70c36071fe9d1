/*
 * Plays the ghost gallery and its popup the way a player does: a test prepares the record, opens
 * the window, taps or drags, runs the game on, and reads the nodes. Progress lies in the record's
 * ghostData under the ghost's id, while cells and pages count from 0, so ghost "1" is at index 0.
 * Most tests use the shared logged-in mGame; two build a game of their own because they need
 * another starting point, a scene or the title.
 */
namespace Quorvane.Tests.Game;

public sealed class GhostGalleryTests : IDisposable
{
    private readonly TestGame mGame = TestGame.LoggedIn();

    private static GameFollow Hub => GameFollow.GetSingleton();

    private GhostGallery Gallery => mGame.Window<GhostGallery>();

    private GhostPopupWindow Popup => mGame.Window<GhostPopupWindow>();

    public void Dispose() => mGame.Dispose();

    /// <summary>The arrow that says more ghosts lie below has a strip of its own, so it never covers one of them.</summary>
    [Fact]
    public void TheArrowToMoreGhostsLiesOutsideTheList()
    {
        WindowManager.Open(nameof(GhostGallery), GhostManager.WindowGroupName);
        mGame.Run(1);
        // The arrow has to be showing first, or the check of its place would also pass for an
        // arrow that nobody sees.
        Assert.True(Gallery.Arrow.IsActiveInTree);
        Assert.False(Gallery.Arrow.WorldBounds.Overlaps(Gallery.ScrollRect.WorldBounds));
    }

    [Fact]
    public void AGhostFoundInASceneShowsInTheGallery()
    {
        using var game = TestGame.InFirstScene();
        // The run after each tap gives the scene time to react before the next one, as the same
        // actor is tapped three times.
        foreach (var actor in new[] { "ledgers", "dozy", "dozy", "dozy" })
        {
            game.TapActor(actor);
            game.Run(2);
        }

        game.Back();
        game.Run(1);
        WindowManager.Open(nameof(GhostGallery), GhostManager.WindowGroupName);
        game.Run(1);

        var gallery = game.Window<GhostGallery>();
        Assert.Equal("1/30", gallery.CollectProgress.Value);
        // The whole list of found indexes is compared, so a second ghost lit by mistake would fail
        // the test too.
        Assert.Equal([0], gallery.Items.Where(cell => cell.mIsFound).Select(cell => cell.mIndex));
        Assert.Equal(Color.White, gallery.Items[0].GhostIcon.Color);
    }

    [Fact]
    public void TheTenthAdWinsRerunThroughTheAchievementsCounterAndLightsHimInTheOpenGallery()
    {
        using var game = TestGame.AtTitle();
        game.Record.infiniteAdTicket = false;
        game.Record.adTicket = 1;
        // Nine ads, 1 to 9, are reported straight to the hub. The tenth has to come from the
        // popup's tips button, and the single ticket set above pays for it.
        for (var ad = 1; ad < 10; ad++)
        {
            Hub.OnWatchAd(FollowWatchAdType.Hint, null);
        }

        Assert.False(GhostManager.GetSingleton().CheckIsFound("11"));
        WindowManager.Open(nameof(GhostGallery), GhostManager.WindowGroupName);
        game.Run(1);
        // The gallery is fetched before the tenth ad and read again after it, which shows that the
        // open window updates itself without being reopened.
        var gallery = game.Window<GhostGallery>();
        game.Tap(gallery.Items[0]);
        game.Run(1);
        game.Tap(game.Window<GhostPopupWindow>().Pages.First().BtnTips);
        game.Run(5);

        Assert.True(GhostManager.GetSingleton().CheckIsFound("11"));
        Assert.Contains(nameof(GhostUnlockWindow), game.OpenWindows);
        Assert.Equal(("1/30", true), (gallery.CollectProgress.Value, gallery.Items[10].mIsFound));
    }

    [Fact]
    public void AFindWhileTheGalleryIsOpenLightsItsGhostOnce()
    {
        // A value of 2 stands for tips that are out, not for a find, so the progress must still
        // read 0/30.
        mGame.Record.ghostData["3"] = 2;
        OpenGallery();
        Assert.Equal("0/30", Gallery.CollectProgress.Value);
        // Thirty ghosts fill seven rows of four and leave two for the eighth. Its last row is
        // therefore checked for exactly two active cells with a ghost.
        Assert.Equal(8, Gallery.Grid.Children.Count);
        Assert.Equal(2, Gallery.Grid.Children[^1].Children.Count(cell => cell.Active && cell.Get<GhostItem>() is not null));

        // Ghost "5" is reported twice and "9000" has no cell in the gallery, so the count may rise
        // by one only, and index 4 alone lights up.
        Array.ForEach(["5", "5", "9000"], Hub.OnFindGhost);

        Assert.Equal("1/30", Gallery.CollectProgress.Value);
        Assert.Equal([4], Gallery.Items.Where(cell => cell.mIsFound).Select(cell => cell.mIndex));

        mGame.Tap("Close");
        mGame.Run(1);
        Assert.Empty(mGame.OpenWindows);
    }

    [Fact]
    public void OnlyRareGhostsWearABadgeAndAFoundGhostStandsOnItsQualitysBackground()
    {
        foreach (var id in GhostManager.GetSingleton().GhostTable.Keys)
        {
            // 101 marks a ghost as found. It is set before the gallery opens, so the cells are
            // built from it.
            mGame.Record.ghostData[id] = 101;
        }

        OpenGallery();

        Assert.Equal("30/30", Gallery.CollectProgress.Value);
        Assert.All(Gallery.Items, cell =>
        {
            Assert.Equal(cell.mQuality == 2, cell.GhostIconLv.Node.Active);
            // FoundBg holds one background for each quality from 1 to 3, in that order: a cell of
            // quality 2 must give false, true, false.
            Assert.Equal(Enumerable.Range(1, 3).Select(quality => quality == cell.mQuality), cell.FoundBg.Select(bg => bg.Active));
        });
    }

    /// <summary>
    /// The stored number carries both tips and find: 2 or 3 is the count of tips that are out, and
    /// 103 is a found ghost with three. With no entry one tip shows already, and unlimited tickets
    /// bring out all three whatever is stored. The tips button stays only while a tip is left to
    /// win, and colour depends on the find alone.
    /// </summary>
    [Theory]
    [InlineData(null, false, 1, true, false, null)]
    [InlineData(2, false, 2, true, false, null)]
    [InlineData(3, false, 3, false, false, "AllOut")]
    [InlineData(103, false, 3, false, true, "Found")]
    [InlineData(null, true, 3, false, false, "AllOut")]
    [InlineData(101, true, 3, false, true, "Found")]
    public void APageShowsTheTipsThatAreOut(int? progress, bool unlimited, int tips, bool button, bool inColour, string? footer)
    {
        if (progress is { } value)
        {
            mGame.Record.ghostData["2"] = value;
        }

        mGame.Record.infiniteAdTicket = unlimited;
        OpenGallery();
        mGame.Tap(Gallery.Items[1]);
        mGame.Run(1);

        var page = Popup.Pages.ElementAt(1);
        Assert.Equal("2", page.GhostId);
        Assert.Equal((tips, button, inColour), (page.ShownTips.Count(), page.BtnTips.Active, page.GhostIcon.Color == Color.White));

        // Once the button has gone, its place says why.
        Assert.Equal((footer == "Found", footer == "AllOut"), (page.FoundStamp.Active, page.AllTipsNote.Active));
    }

    [Fact]
    public void EachRewardedAdBringsOutOneMoreTipAndNoAdBringsNone()
    {
        mGame.Record.infiniteAdTicket = false;
        OpenGallery();
        mGame.Tap(Gallery.Items[0]);
        mGame.Run(1);
        var page = Popup.Pages.First();

        // Without a ticket the tap must end in a message box and leave the one free tip as it was.
        mGame.Record.adTicket = 0;
        mGame.Tap(page.BtnTips);
        mGame.Run(1);
        Assert.Contains(nameof(MsgBox), mGame.OpenWindows);
        Assert.Single(page.ShownTips);

        mGame.Record.adTicket = 2;
        // Two tickets bring out the second and third tip. That uses up both tips and tickets, so
        // the button gives way to the note and the record ends at 3, with no find added.
        for (var ad = 0; ad < 2; ad++)
        {
            mGame.Run(3);
            mGame.Tap(page.BtnTips);
            mGame.Run(5);
        }

        Assert.Equal(["11111", "11112", "11113"], page.ShownTips);
        Assert.Equal((false, true), (page.BtnTips.Active, page.AllTipsNote.Active));
        Assert.Equal((3, 0), (mGame.Record.ghostData["1"], mGame.Record.adTicket));
    }

    [Fact]
    public void TheBackKeyHidesThePopupUntilTheNextGhostIsTappedAndThenClosesTheGallery()
    {
        OpenGallery();
        mGame.Tap(Gallery.Items[0]);
        mGame.Run(1);
        Assert.Equal((true, false, true), (Popup.IsShown, Popup.LeftBtn.Active, Popup.RightBtn.Active));

        // The first Back only hides the popup: it stays among the open windows, and the next tap
        // on a ghost shows the same one again instead of opening a second.
        mGame.Back();
        mGame.Run(1);
        Assert.False(Popup.IsShown);
        Assert.Contains(nameof(GhostGallery), mGame.OpenWindows);

        mGame.Tap(Gallery.Items[2]);
        mGame.Run(1);
        Assert.Equal((true, 2), (Popup.IsShown, Popup.Index));
        Assert.Single(mGame.OpenWindows, nameof(GhostPopupWindow));

        // 29 is the last of the thirty pages, so only the left arrow may remain.
        Popup.OnSelectClick(29);
        mGame.Run(1);
        Assert.Equal((29, true, false), (Popup.Index, Popup.LeftBtn.Active, Popup.RightBtn.Active));
        mGame.Tap("Left");
        mGame.Run(2);
        Assert.Equal(28, Popup.Index);

        // Two Backs without a frame between them: the first hides the popup, the second closes the
        // gallery, and the hidden popup must not stay behind.
        mGame.Back();
        mGame.Back();
        mGame.Run(1);
        Assert.Empty(mGame.OpenWindows);
    }

    [Fact]
    public void ASwipedPageIsTheOneThatTheArrowsTurnFrom()
    {
        OpenGallery();
        mGame.Tap(Gallery.Items[0]);
        mGame.Run(1);

        // The grid's parent stays in place while the grid moves, so its centre serves both for the
        // drag and for measuring where a page rests.
        var middle = Popup.Grid.Node.Parent!.WorldPosition;
        mGame.Drag(middle + new Vector2(300, 0), middle - new Vector2(300, 0));
        mGame.Run(2);
        Assert.Equal((1, true), (Popup.Index, Popup.LeftBtn.Active));

        // If the swipe had moved only the picture and not Index, this tap would lead from page 0
        // to page 1 and not to page 2.
        mGame.Tap("Right");
        mGame.Run(2);
        Assert.Equal(2, Popup.Index);
        Assert.Equal("3", Popup.Pages.ElementAt(2).GhostId);
        Assert.True(IsCentred(Popup.Pages.ElementAt(2).Node));
    }

    /// <summary>
    /// Less than one unit of difference is allowed, since a page that has scrolled into place need
    /// not land on the exact number.
    /// </summary>
    private bool IsCentred(Node page) =>
        Math.Abs(page.WorldPosition.X - Popup.Grid.Node.Parent!.WorldPosition.X) < 1;

    private void OpenGallery()
    {
        WindowManager.Open(nameof(GhostGallery), GhostManager.WindowGroupName);
        mGame.Run(1);
    }
}
