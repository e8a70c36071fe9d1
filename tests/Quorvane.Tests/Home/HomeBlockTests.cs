/*
 * Follows the house's blocks from tinted and locked to open: which one shows an unlock button,
 * what level and which earlier block it waits for, and what loading does with a record above the
 * player's level. Tests that need a certain state write homeBlockMap or the level before ComeHome,
 * which builds the scene from them; BottomWindows lists the overlays that result.
 */
namespace Quorvane.Tests.Home;

public sealed class HomeBlockTests : HomeScreen
{
    [Fact]
    public void TheFirstBlockOpensAtATapAndTheNextWaitsForTheGuideSpotsRepair()
    {
        var unlocked = new List<string>();
        GameFollow.GetSingleton().RegisterFollow(new UnlockWatcher(unlocked));
        ComeHome();
        Assert.Equal(["HomeBlockWaitForUnlockWindow"], BottomWindows);
        var guide = (HomeBlockGuide)Block("Hall");
        Assert.True(guide.NewbieFiger!.IsWithin(guide.UnlockWindow!.Node));
        Assert.All(Block("Hall").AllImages!, image => Assert.NotEqual(Color.White, image.Color));

        // Two quick taps must unlock the block once, as the single entry in the watcher's list
        // shows.
        Game.DoubleTap(Block("Hall").UnlockWindow!.UnlockButton.Node.Name);
        Game.Run(1.5);
        Assert.Equal(["Hall"], unlocked);
        Assert.Contains("ZuVuMsgBox", Game.OpenWindows);
        Game.Tap("Scrim");
        Game.Run(0.5);
        Assert.True(Game.Record.homeBlockMap.ContainsKey("Hall"));
        Assert.Empty(BottomWindows);
        Assert.Equal(Color.White, Block("Hall").Node.Find("Room")!.Require<Image>().Color);

        // The guide spot's repair has begun: the kitchen may open now, and does so without a reload.
        Block("Hall").NewMarkData("GuideSpot")!.uintVal2 = (uint)DateTimeUtil.GetTimeStamp();
        Scene.Refresh();
        Assert.Equal(["HomeMarkTimerWindow", "HomeBlockWaitForUnlockWindow"], BottomWindows);
        Assert.NotNull(Block("Kitchen").UnlockWindow);
        // Refreshing again must not lay a second unlock button over the kitchen.
        Scene.Refresh();
        Assert.Single(BottomWindows, name => name == "HomeBlockWaitForUnlockWindow");
    }

    [Fact]
    public void ABlockAboveThePlayersLevelWaitsAndItsButtonComesWhenTheBlockBeforeOpens()
    {
        OpenHallAndGuideSpot();
        // Level 3 is enough for the bedroom, yet its button stays away until the kitchen, the
        // block before it, is open.
        Game.Record.level = 3;
        ComeHome();
        Assert.Null(Block("Bedroom").UnlockWindow);
        Unlock("Kitchen");
        Assert.NotNull(Block("Bedroom").UnlockWindow);

        // The garden needs level 5, whatever the bedroom does.
        Unlock("Bedroom");
        Assert.Null(Block("Garden").UnlockWindow);
        Assert.True(Block("Garden").IsLock());
        Assert.Empty(BottomWindows);
    }

    [Fact]
    public void ARecordAboveThePlayersLevelIsDroppedAtLoadAndTheBlockIsTintedAgain()
    {
        OpenHallAndGuideSpot();
        Game.Record.NewBlockData("Kitchen");
        Game.Record.NewBlockData("Bedroom")!.NewMarkData("Bed");
        ComeHome();
        // The kitchen's record holds at a new player's level, while the bedroom's, which needs
        // level 3, is removed from the map.
        Assert.Equal(["Hall", "Kitchen"], Game.Record.homeBlockMap.Keys.Order());
        Assert.False(Block("Bedroom").HasData);
        Assert.NotEqual(Color.White, Block("Bedroom").Node.Find("Room")!.Require<Image>().Color);
        Assert.Equal(Color.White, Block("Kitchen").Node.Find("Room")!.Require<Image>().Color);
        Assert.Empty(BottomWindows);
    }

    [Fact]
    public void EscapeOnTheHomeTabLeavesTheOverlays()
    {
        ComeHome();
        Game.Back();
        Game.Run(1);
        Assert.Equal(["HomeBlockWaitForUnlockWindow"], BottomWindows);
        Game.Tap("No");
        Game.Run(1);
        Assert.Equal(["HomeBlockWaitForUnlockWindow"], BottomWindows);
    }

    [Fact]
    public void ComingHomeTwiceBuildsTheHouseAfreshAndReleasesTheOldOne()
    {
        ComeHome();
        var first = Scene;
        ComeHome();
        // The old scene must be gone, not merely hidden, and its overlay with it: a single window
        // is left at the bottom.
        Assert.False(first.IsAlive());
        Assert.True(Scene.Node.IsActiveInTree);
        Assert.Single(BottomWindows);
        Game.Tap("CasesTab");
        Assert.False(Scene.Node.IsActiveInTree);
    }

    /// <summary>
    /// Writes 1 to uintVal2, the value of a completed repair, so the kitchen no longer waits for
    /// the guide spot.
    /// </summary>
    private void OpenHallAndGuideSpot() =>
        Game.Record.NewBlockData("Hall")!.NewMarkData("GuideSpot")!.uintVal2 = 1;

    private sealed class UnlockWatcher(List<string> unlocked) : FollowBase
    {
        public override void OnHomeBolckUnlock(HomeBlock home) => unlocked.Add(home.BlockName);
    }
}
