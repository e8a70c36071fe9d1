/*
 * Tests a hidden ghost from its discovery by repeated taps to the packages its spot pays out by
 * the clock. Tests open blocks, have the ghost found by taps or straight through SaveTipProgress,
 * and call ComeHome to build the house. The ghost's record keeps the start of its period in
 * uintVal1, 0 until it is started; a package is due once a period has passed since that stamp, and
 * collecting renews it. Gold is compared after LetPopUpsPass.
 */
namespace Quorvane.Tests.Home;

public sealed class HomeGhostTests : HouseSpotScreen
{
    /// <summary>
    /// Two hours in seconds, which the freshly started countdown shows as 02:00:00.
    /// </summary>
    private static readonly long Period = 7200;

    private HomeGhost Ghost => Spot<HomeGhost>("BedroomGhost");

    /// <summary>
    /// Throws when the bedroom is not in the map, which is indexed directly; gives null when the
    /// room has no ghost record yet.
    /// </summary>
    private HomeMarkData? GhostRecord => Game.Record.homeBlockMap["Bedroom"].GetMarkData("BedroomGhost");

    [Fact]
    public void TheHiddenGhostIsFoundOnItsThirdTapAndItsSpotOffersToStartAtOnce()
    {
        OpenBlocks("Hall", "Kitchen", "Bedroom");
        ComeHome();
        Assert.False(Ghost.Node.IsActiveInTree);
        Assert.DoesNotContain(Gate, BottomWindows);

        var peeker = Spot<HomeGhostFoundClick>("HatBox").Node.Find("Peeker")!;
        TapOn(peeker);
        TapOn(peeker);
        Assert.False(GhostManager.GetSingleton().CheckIsFound("8"));
        TapOn(peeker);
        Assert.True(GhostManager.GetSingleton().CheckIsFound("8"));
        Assert.Contains(nameof(GhostUnlockWindow), Game.OpenWindows);
        Assert.NotNull(GateOver(Ghost.Node));
        // The record exists but its stamp is 0: found, not yet started.
        Assert.Equal(0u, GhostRecord!.uintVal1);
    }

    [Fact]
    public void DustBunnyIsFoundOnlyBehindTheKitchenBin()
    {
        OpenBlocks("Hall", "Kitchen");
        ComeHome();
        var peeker = Spot<HomeGhostFoundClick>("DustCorner").Node.Find("Peeker")!;
        // This corner needs two taps where the hat box needs three.
        TapOn(peeker);
        Assert.False(GhostManager.GetSingleton().CheckIsFound("7"));
        TapOn(peeker);
        Assert.True(GhostManager.GetSingleton().CheckIsFound("7"));
    }

    [Fact]
    public void AHiddenGhostInALockedBlockOnlyTellsTheLevelItNeeds()
    {
        OpenBlocks("Hall", "Kitchen");
        Game.Record.SetLevel(2);
        ComeHome();

        var peeker = Spot<HomeGhostFoundClick>("HatBox").Node.Find("Peeker")!;
        // One tap more than an open bedroom would need: the level keeps the ghost unfound, and
        // four taps leave a single tip.
        for (var tap = 0; tap < 4; tap++)
        {
            TapOn(peeker);
        }

        Assert.False(GhostManager.GetSingleton().CheckIsFound("8"));
        Assert.Equal("This needs level 3.", Game.Window<HomeTipsWindow>().Text.Text);
        Assert.Single(Game.Engine.Roots.SelectMany(root => root.GetAllInChildren<HomeTipsWindow>()));

        // Found elsewhere, its spot still waits for its block.
        Game.Record.SaveTipProgress("8", GhostManager.FoundMarkNum);
        ComeHome();
        Assert.False(Ghost.Node.IsActiveInTree);
        Assert.False(Game.Record.homeBlockMap.ContainsKey("Bedroom"));
    }

    [Fact]
    public void AGhostPaysOnePackageAPeriodHoweverLongThePlayerWasAway()
    {
        OpenBlocks("Hall", "Kitchen", "Bedroom");
        Game.Record.SaveTipProgress("8", GhostManager.FoundMarkNum);
        ComeHome();
        Assert.Equal("Move in!", GateOver(Look(Ghost.Node)).Caption.Text);
        Game.Tap(GateOver(Ghost.Node).CompleteButton);
        Game.Step();
        var started = DateTimeUtil.GetTimeStamp();
        Assert.Equal((uint)started, GhostRecord!.uintVal1);
        Assert.True(Ghost.CountDown.IsActiveInTree);
        Assert.False(Ghost.Award.IsActiveInTree);
        Assert.Equal("02:00:00", Ghost.CountdownText.Countdown.Value);
        Assert.NotNull(Ghost.Item.Sprite);

        var gold = Game.Record.gold;
        // A tap while the countdown runs pays nothing.
        TapOn(Ghost.CompleteButton.Node);
        LetPopUpsPass();
        Assert.Equal(gold, Game.Record.gold);

        // Five periods later, the house is built afresh from the save: one package waits, not five.
        PassTime(TimeSpan.FromSeconds(5 * Period));
        ComeHome();
        Assert.True(Ghost.Award.IsActiveInTree);
        Assert.False(Ghost.CountDown.IsActiveInTree);
        // Both taps fall on the same due package: it pays 120 once, and the countdown starts
        // again.
        Game.DoubleTap(Look(Ghost.CompleteButton.Node));
        Game.Step();
        Assert.False(Ghost.Award.IsActiveInTree);
        LetPopUpsPass();
        Assert.Equal(gold + 120, Game.Record.gold);
        Assert.True(Ghost.CountDown.IsActiveInTree);

        TapOn(Ghost.CompleteButton.Node);
        LetPopUpsPass();
        Assert.Equal(gold + 120, Game.Record.gold);
    }

    [Fact]
    public void ACollectionLeftBeforeItsPopUpsEndIsNeitherRepeatedNorBroken()
    {
        OpenBlocks("Hall", "Kitchen", "Bedroom");
        Game.Record.SaveTipProgress("8", GhostManager.FoundMarkNum);
        // Started three periods ago, so a package is due as soon as the house is built.
        Game.Record.homeBlockMap["Bedroom"].NewMarkData("BedroomGhost")!.uintVal1 = (uint)(DateTimeUtil.GetTimeStamp() - (3 * Period));
        ComeHome();
        var gold = Game.Record.gold;

        TapOn(Ghost.CompleteButton.Node);
        // Rebuilds the house before the pop-ups end: the collection must already be in the record,
        // or the new house would offer the package again.
        ComeHome();
        Assert.False(Ghost.Award.IsActiveInTree);
        TapOn(Ghost.CompleteButton.Node);
        LetPopUpsPass();
        Assert.Equal(gold + 120, Game.Record.gold);
        // The stamp is renewed to the time of the collection, not moved on by one period from the
        // old one, which would leave it two periods back.
        Assert.InRange(DateTimeUtil.GetTimeStamp() - GhostRecord!.uintVal1, 0, 60);
    }

    [Fact]
    public void AClockSetBackAfterACollectionPaysNothingUntilAFullPeriodHasPassedAgain()
    {
        OpenBlocks("Hall", "Kitchen", "Bedroom");
        Game.Record.SaveTipProgress("8", GhostManager.FoundMarkNum);
        Game.Record.homeBlockMap["Bedroom"].NewMarkData("BedroomGhost")!.uintVal1 = (uint)(DateTimeUtil.GetTimeStamp() - (3 * Period));
        ComeHome();
        var gold = Game.Record.gold;
        TapOn(Ghost.CompleteButton.Node);
        LetPopUpsPass();
        Assert.Equal(gold + 120, Game.Record.gold);

        // The stamp now lies ahead of the clock: neither the open house nor a fresh one pays for it.
        PassTime(TimeSpan.FromSeconds(-3 * Period));
        TapOn(Ghost.CompleteButton.Node);
        LetPopUpsPass();
        ComeHome();
        Assert.False(Ghost.Award.IsActiveInTree);
        TapOn(Ghost.CompleteButton.Node);
        LetPopUpsPass();
        Assert.Equal(gold + 120, Game.Record.gold);

        // Three periods back and four forward put the clock one period past the collection, just
        // enough for a second package: 120 more, 240 in all.
        PassTime(TimeSpan.FromSeconds(4 * Period));
        ComeHome();
        Assert.True(Ghost.Award.IsActiveInTree);
        TapOn(Ghost.CompleteButton.Node);
        LetPopUpsPass();
        Assert.Equal(gold + 240, Game.Record.gold);
    }

    [Fact]
    public void EscapeOnTheHomeTabLeavesTheGhostsButtonAlone()
    {
        OpenBlocks("Hall", "Kitchen", "Bedroom");
        Game.Record.SaveTipProgress("8", GhostManager.FoundMarkNum);
        ComeHome();
        // Compared as a whole list later, so the ghost's button may be neither closed nor doubled.
        var before = BottomWindows;
        Assert.Contains(Gate, before);

        Game.Back();
        Game.Run(1);
        Assert.Equal(before, BottomWindows);
    }
}
