/*
 * Plays the repair and furnishing of home spots by taps, long presses and clock changes, then
 * checks windows, save record and money. A typical test calls OpenHall and then RepairGuideSpot,
 * because the hall's other spots stay asleep until the guide spot has its first piece. After that
 * a timed repair such as the armchair's can start, and its countdown, skip offer and completion
 * button are read from the live windows. Reports of repairs and changes gather in mHeard through
 * the nested Listener.
 */
namespace Quorvane.Tests.Home;

public sealed class FurnitureSpotTests : FurnitureScreen
{
    private readonly List<string> mHeard = [];

    public FurnitureSpotTests() => GameFollow.GetSingleton().RegisterFollow(new Listener(mHeard));

    /// <summary>
    /// Searched anew on each read, through the active window stack and not the bottom windows; the
    /// last match wins, and null means no offer is open.
    /// </summary>
    private HomeRepairBuyCDWindow? SkipOffer =>
        Game.Windows.ActiveWindowStack!.Stack.Select(info => info.mWindowInstantiate).OfType<HomeRepairBuyCDWindow>().LastOrDefault();

    private int CompletionButtons => BottomWindows.Count(name => name == nameof(HomeRepairCompleteWindow));

    /// <summary>
    /// Minutes do not roll over into hours: 7500 seconds is 125 times 60 and reads 125:00. 309 is 5
    /// times 60 plus 9, both parts padded to two digits.
    /// </summary>
    [Theory]
    [InlineData(0u, "00:00")]
    [InlineData(59u, "00:59")]
    [InlineData(309u, "05:09")]
    [InlineData(7500u, "125:00")]
    public void TheCountdownShowsMinutesAndSeconds(uint seconds, string shown) =>
        Assert.Equal(shown, HomeMarkTimerWindow.FormatTime(seconds));

    /// <summary>
    /// Halves round up: 900 times 0.005 is 4.5 and costs 5, where rounding to even would give 4. 60
    /// times 0.005 is 0.3, which rounds to 0 and is lifted to 1; no time left also costs 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 1)]
    [InlineData(3, 0.5f, 2)]
    [InlineData(0, 0.005f, 1)]
    [InlineData(60, 0.005f, 1)]
    [InlineData(900, 0.005f, 5)]
    public void ASkipCostsTheRemainingSecondsRoundedAndOneDiamondAtLeast(int remaining, float perSecond, int price) =>
        Assert.Equal(price, HomeRepairBuyCDWindow.Price(remaining, perSecond));

    [Fact]
    public void ASkipOfferedWhenTheCountdownRunsOutClosesWithItUnpaid()
    {
        OpenHall();
        RepairGuideSpot();
        StartRepair("Armchair");
        Game.Tap(Bottom<HomeMarkTimerWindow>()!.Button);
        Game.Run(0.5);
        Assert.NotNull(SkipOffer);

        // The armchair's repair lasts 60 seconds, so these 61 end it while the offer is still
        // open. The 20 diamonds from OpenHall must be intact, and one completion button takes the
        // countdown's place.
        Game.Run(61);
        Assert.Null(SkipOffer);
        Assert.Null(Bottom<HomeMarkTimerWindow>());
        Assert.Equal(20u, Game.Record.diamond);
        Assert.Equal(1, CompletionButtons);
    }

    /// <summary>
    /// Covers both places a late tap can land: OK in an offer already open, or the countdown's own
    /// button. Either must go by the clock instead of the text still on show, so nothing is
    /// charged.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASkipIsNeitherOfferedNorPaidOnceTheClockHasPassedTheEnd(bool offeredBefore)
    {
        OpenHall();
        RepairGuideSpot();
        StartRepair("Armchair");
        var timer = Bottom<HomeMarkTimerWindow>()!;
        if (offeredBefore)
        {
            Game.Tap(timer.Button);
            Game.Run(0.5);
            Assert.NotNull(SkipOffer);
        }

        // Just after the countdown's text was refreshed, the clock runs past the end: the next refresh is up to a
        // second away.
        var shown = timer.TimeText.Value;
        Game.RunUntil(() => timer.TimeText.Value != shown);
        Game.Clock.UtcNow += TimeSpan.FromSeconds(90);
        Game.Tap(offeredBefore ? SkipOffer!.OKButton.Node : timer.Button.Node);
        Game.Run(0.2);

        Assert.Null(SkipOffer);
        Assert.Null(Bottom<HomeMarkTimerWindow>());
        Assert.Equal(20u, Game.Record.diamond);
        Assert.Equal(1, CompletionButtons);
    }

    [Fact]
    public void AClockSetBackNeitherEndsARepairNorLengthensIt()
    {
        OpenHall();
        RepairGuideSpot();
        StartRepair("Armchair");
        Game.Run(10);

        // The repair's start now lies almost an hour ahead of the clock. Start plus 60 minus now
        // would give about 3650 seconds; the countdown must hold at the full 60 instead.
        Game.Clock.UtcNow -= TimeSpan.FromHours(1);
        Game.Run(2);
        var timer = Bottom<HomeMarkTimerWindow>();
        Assert.NotNull(timer);
        Assert.Equal("01:00", timer.TimeText.Value);
        Assert.Equal(0, CompletionButtons);

        // Skipped now, the whole repair is charged, and no more.
        Game.Tap(timer.Button);
        Game.Run(0.5);
        Assert.Equal(HomeRepairBuyCDWindow.Price(60, GameSetting.GetSingleton().HomeSceneUnlockDiamondPerSecond), SkipOffer!.Diamond);
    }

    [Fact]
    public void ABoughtSkipIsKeptUntilTheCompletionTapAcrossARestart()
    {
        OpenHall();
        RepairGuideSpot();
        StartRepair("Armchair");
        var timer = Bottom<HomeMarkTimerWindow>()!;
        Game.Tap(timer.Button);
        Game.Run(0.5);

        // The offer comes up over its countdown, and whole on the screen.
        var (panel, screen) = (SkipOffer!.Panel!.WorldBounds, SkipOffer.Node.WorldBounds);
        Assert.True(panel.Contains(timer.Node.WorldPosition), $"{panel} is not over {timer.Node.WorldPosition}.");
        Assert.True(screen.Contains(panel.Min) && screen.Contains(panel.Max), $"{panel} is not within {screen}.");
        Game.Tap("Buy");
        Game.Run(0.5);
        Assert.Equal(19u, Game.Record.diamond);
        Assert.Null(Bottom<HomeMarkTimerWindow>());

        // The restart falls between payment and completion tap, so the bought skip has to come
        // back from the save; kept only in the window, it would be lost and the countdown would
        // return.
        Game.RestartLoggedIn();
        ComeHome();
        Assert.Null(Bottom<HomeMarkTimerWindow>());
        Assert.Equal(1, CompletionButtons);
        CompleteRepair("Armchair");
        Assert.True(Spot("Armchair").IsRepairCompleted);
        Assert.Equal(2, Home.CurrCount);
    }

    [Fact]
    public void ADoubleTapOnRepairOverTheDockPaysOnceAndLeavesTheDockAlone()
    {
        OpenHall();
        var gold = Game.Record.gold;
        Game.Tap(Spot("GuideSpot"));
        Game.Run(0.5);

        // The offer comes up where the piece was tapped: low on the screen, its button lies over the dock.
        var offer = Game.Window<HomeMarkLockWindow>();
        var repair = offer.Node.Subtree().Single(node => node.Name == "Repair");
        var tab = Main.Node.Subtree().First(node => node.Name == "CasesTab" && node.IsActiveInTree);
        // Shifting the panel by the difference of the two centres brings the button onto the tab,
        // which the check below confirms.
        offer.Panel!.WorldPosition += tab.WorldBounds.Center - repair.WorldBounds.Center;
        Game.Run(0.1);
        Assert.True(tab.WorldBounds.Contains(repair.WorldBounds.Center));
        var page = Main.GetCurrWindow();

        // The first tap pays and closes the offer, so the second lands where the dock's tab lies
        // beneath. A second payment would show in the gold, a tap let through in a changed page.
        Game.DoubleTap(repair);
        Game.Run(0.5);
        Assert.Equal(gold - Spot("GuideSpot").UnlockGold, Game.Record.gold);
        Assert.Equal(["repair GuideSpot"], mHeard);
        Assert.DoesNotContain(nameof(HomeMarkLockWindow), Game.OpenWindows);
        Assert.Same(page, Main.GetCurrWindow());
        Assert.NotNull(Bottom<HomeMarkTimerWindow>());
    }

    [Fact]
    public void WithoutTheMoneyNothingIsSpentAndTheOfferStays()
    {
        OpenHall(gold: 0, diamonds: 0);
        Game.Tap(Spot("GuideSpot"));
        Game.Run(0.5);
        Game.Tap("Repair");
        Game.Run(0.2);
        Assert.Contains(nameof(MsgBox), Game.OpenWindows);
        Assert.Contains(nameof(HomeMarkLockWindow), Game.OpenWindows);
        // A refused payment creates no record, so the repair has not half begun and the same offer
        // can be tapped again once there is gold.
        Assert.Null(Record("Hall", "GuideSpot"));
        Assert.Empty(mHeard);

        Game.Run(3);
        Game.Me.AddGold(100, ResChangeLocation.Other);
        Game.Tap("Repair");
        Game.Run(0.5);
        Assert.Equal(["repair GuideSpot"], mHeard);
        // The guide spot's repair is over within 6 seconds, so the skip is opened and tried well
        // inside that time, with diamonds still at 0.
        Game.Tap(Bottom<HomeMarkTimerWindow>()!.Button);
        Game.Run(0.5);
        Game.Tap("Buy");
        Game.Run(0.2);
        Assert.Contains(nameof(MsgBox), Game.OpenWindows);
        Assert.NotNull(SkipOffer);
        Assert.NotNull(Bottom<HomeMarkTimerWindow>());
    }

    [Fact]
    public void RepairsRunOnlyAsManyAtOnceAsThereAreSlots()
    {
        OpenHall();
        RepairGuideSpot();
        StartRepair("Lamp");
        StartRepair("Armchair");
        // Two repairs fill the slots only while the setting is 2; a changed setting fails here
        // first, before the checks below that depend on it.
        Assert.Equal(2, GameSetting.GetSingleton().HomeMarkTimerCount);

        Game.Tap(Spot("Rug"));
        Game.Run(0.5);
        Assert.DoesNotContain(nameof(HomeMarkLockWindow), Game.OpenWindows);
        var tip = Bottom<HomeTipsWindow>()!;
        Assert.Equal(1320, tip.Text.TextId);
        Assert.Equal(["2"], tip.Text.Params);

        // A countdown that ends gives its slot back.
        Game.Run(61);
        // Lamp and Armchair are past their 60 seconds but their completion buttons are untapped: a
        // finished repair that waits for its tap holds no slot.
        Game.Tap(Spot("Rug"));
        Game.Run(0.5);
        Assert.Contains(nameof(HomeMarkLockWindow), Game.OpenWindows);
    }

    [Fact]
    public void EscapeInAChoiceIsTheChoicesAndNeverAsksToQuit()
    {
        OpenHall();
        StartRepair("GuideSpot");
        Game.Run(6);
        // Tapped here directly because CompleteRepair would also answer the choice that this test
        // wants open.
        Game.Tap(Bottom<HomeRepairCompleteWindow>()!.CompleteButton);
        Game.Run(0.5);

        // The first choice has no Cancel, and waits.
        Game.Back();
        Game.Run(0.5);
        Assert.NotNull(Bottom<HomeSelectItemWindow>());
        Assert.DoesNotContain(nameof(YesNoMsgBox), Game.OpenWindows);
        Game.Tap("OK");
        Game.Run(0.5);
        Game.Tap(Game.Window<HomeMarkSelectGuideWindow>().Node.Subtree().Last(node => node.Name == "OK"));
        Game.Run(0.5);

        var sofa = Spot("GuideSpot");
        LongPress(sofa, 1.3);
        // The last piece differs from the saved one, 11, so seeing 11 again after the back key
        // shows that the trial was undone.
        Game.Tap(Bottom<HomeSelectItemWindow>()!.Items[^1]);
        Game.Back();
        Game.Run(0.5);
        Assert.Null(Bottom<HomeSelectItemWindow>());
        Assert.Equal(11u, sofa.ShownItemId);
        Assert.Equal(["MainWindow"], Game.OpenWindows);
    }

    /// <summary>The gallery's button makes way for a choice at the foot of the screen, and comes back with the answer.</summary>
    [Fact]
    public void TheGalleryButtonStandsOverNoChoice()
    {
        OpenHall();
        RepairGuideSpot();
        var gallery = HomeManager.GetSingleton().HomeWindow!.Gallery;
        Assert.True(gallery.IsActiveInTree);

        LongPress(Spot("GuideSpot"), 1.3);
        Assert.NotNull(Bottom<HomeSelectItemWindow>());
        Assert.False(gallery.IsActiveInTree);
        Game.Tap("Cancel");
        Game.Run(0.5);
        Assert.True(gallery.IsActiveInTree);
    }

    [Fact]
    public void ALaterChoiceThatIsCancelledPutsTheSavedPieceBackAndReportsNothing()
    {
        OpenHall();
        RepairGuideSpot();
        Assert.Equal(["repair GuideSpot", "change GuideSpot"], mHeard);
        var sofa = Spot("GuideSpot");

        LongPress(sofa, 1.3);
        var choice = Bottom<HomeSelectItemWindow>()!;
        // AsEnumerable picks LINQ's Reverse, which leaves Items in order, where a List's own would
        // turn it round in place. Each tap must preview its piece on the sofa at once and leave
        // one cell selected.
        foreach (var item in choice.Items.AsEnumerable().Reverse())
        {
            Game.Tap(item);
            Assert.Equal(item.ItemId, sofa.ShownItemId);
            Assert.Equal([item.ItemId], choice.Items.Where(cell => cell.IsSelected).Select(cell => cell.ItemId));
        }

        Game.Tap("Cancel");
        Game.Run(0.5);
        Assert.Equal(11u, sofa.ShownItemId);
        Assert.Equal(11u, Record("Hall", "GuideSpot")!.uintVal1);
        // Still the two reports from RepairGuideSpot: neither the previews nor Cancel adds one.
        Assert.Equal(2, mHeard.Count);

        // Keeping the same piece is a choice too.
        LongPress(sofa, 1.3);
        Game.Tap("OK");
        Game.Run(0.5);
        Assert.Equal("change GuideSpot", mHeard[^1]);
        Assert.Equal(3, mHeard.Count);
    }

    /// <summary>
    /// Half a second is too short, 1.3 seconds fills the ring, and the same time spent dragging
    /// opens nothing. In all three cases the ring's window must be gone afterwards.
    /// </summary>
    [Theory]
    [InlineData(0.5, false, false)]
    [InlineData(1.3, true, false)]
    [InlineData(1.3, false, true)]
    public void ALongPressOffersTheChoiceOnlyWhenItsRingIsFull(double seconds, bool opens, bool dragged)
    {
        OpenHall();
        RepairGuideSpot();
        var sofa = Spot("GuideSpot").Node;
        if (dragged)
        {
            Game.Drag(sofa.WorldBounds.Center, sofa.WorldBounds.Center + new Vector2(200, 0), holdSeconds: seconds);
        }
        else
        {
            LongPress(Spot("GuideSpot"), seconds);
        }

        Game.Run(0.5);
        Assert.Equal(opens, Bottom<HomeSelectItemWindow>() is not null);
        Assert.Null(Bottom<HomePressTipsWindow>());
    }

    [Fact]
    public void TheRingFillsInFourStepsBeforeTheChoiceOpens()
    {
        OpenHall();
        RepairGuideSpot();
        Game.Press(Spot("GuideSpot").Node);
        var ring = Bottom<HomePressTipsWindow>()!;
        // Lists the indexes of the active images, so a single number in the checks means that a
        // later step replaces the earlier one.
        int[] Shown() => [.. ring.Images.Select((image, k) => image.Node.Active ? k : -1).Where(k => k >= 0)];

        Assert.Empty(Shown());
        Game.Run(0.27);
        Assert.Equal([0], Shown());
        // 0.27 plus 0.75 makes 1.02 seconds, with the last step showing and no choice yet; 0.12
        // more makes 1.14, and the choice opens while the finger is still down.
        Game.Run(0.75);
        Assert.Equal([3], Shown());
        Assert.Null(Bottom<HomeSelectItemWindow>());
        Game.Run(0.12);
        Assert.NotNull(Bottom<HomeSelectItemWindow>());
        Game.Release();
    }

    [Fact]
    public void TheFurnitureListShowsEverySpotWithItsPieceAndState()
    {
        OpenHall();
        RepairGuideSpot();
        StartRepair("Lamp");
        WindowManager.Open(nameof(HomeFurnitureWindow), "Home");
        Game.Run(0.5);
        var list = Game.Window<HomeFurnitureWindow>();

        var offered = Scene.Node.GetAllInChildren<HomeMark>().Where(mark => mark.HasData).ToList();
        Assert.Equal(offered.Count, list.Items.Count);
        Assert.Equal(list.Items.Select(item => item.ItemId).Order(), list.Items.Select(item => item.ItemId));
        // Three states side by side: 11 is the piece kept at the guide spot, 41 belongs to the
        // lamp now under repair, and 121 to a spot this test does not start.
        Assert.Equal(1325, list.Items.Single(item => item.ItemId == 11).State.TextId);
        Assert.Equal(1326, list.Items.Single(item => item.ItemId == 41).State.TextId);
        Assert.Equal(1323, list.Items.Single(item => item.ItemId == 121).State.TextId);

        // A name shrinks to its own room, which neither the icon nor the badge may take.
        foreach (var row in list.Items)
        {
            var name = row.ItemName.Node.WorldBounds;
            Assert.False(name.Overlaps(row.Icon.Node.WorldBounds) || name.Overlaps(row.StateImage.Node.WorldBounds), row.ItemName.Text);
        }
    }

    [Fact]
    public void ASpotOfAClosedRoomTellsOnlyTheLevelThatOpensIt()
    {
        ComeHome();
        // The hall is closed too, but it opens at a tap and waits for no level, so its spot gives
        // no tip. The bed's room needs level 3, and the tip carries that number.
        Game.Tap(Spot("GuideSpot"));
        Game.Run(0.3);
        Assert.Null(Bottom<HomeTipsWindow>());

        Game.Tap(Spot("Bed"));
        Game.Run(0.3);
        var tip = Bottom<HomeTipsWindow>()!;
        Assert.Equal(1317, tip.Text.TextId);
        Assert.Equal(["3"], tip.Text.Params);
    }

    [Fact]
    public void EscapeClosesTheOffersUnpaidAndLeavesTheOverlaysOverTheHouse()
    {
        OpenHall();
        Game.Tap(Spot("GuideSpot"));
        Game.Run(0.5);
        Game.Back();
        Game.Run(0.5);
        Assert.DoesNotContain(nameof(HomeMarkLockWindow), Game.OpenWindows);
        Assert.Null(Record("Hall", "GuideSpot"));

        RepairGuideSpot();
        StartRepair("Lamp");
        Game.Tap(Bottom<HomeMarkTimerWindow>()!.Button);
        Game.Run(0.5);
        Game.Back();
        Game.Run(0.5);
        Assert.Null(SkipOffer);
        Assert.Equal(20u, Game.Record.diamond);

        // With the offers gone, the back key must leave the remaining overlays as they were, in
        // the same order.
        var overlays = BottomWindows;
        Game.Back();
        Game.Run(0.5);
        Assert.Equal(overlays, BottomWindows);
    }

    /// <summary>
    /// Writes both kinds of report to the one list handed in, so their order relative to each other
    /// can be checked.
    /// </summary>
    private sealed class Listener(List<string> heard) : FollowBase
    {
        public override void OnMarkRepair(string markName) => heard.Add("repair " + markName);

        public override void OnMarkChangePattern(string markName) => heard.Add("change " + markName);
    }
}
