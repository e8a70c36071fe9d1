namespace Quorvane.Tests.Home;

public sealed class HomeBlockTests : HomeScreen
{
    [Fact]
    public void TheFirstBlockOpensAtATapAndTheNextWaitsForTheGuideSpot()
    {
        ComeHome();
        Game.SaveScreenshot("/tmp/home-first.png");
        Assert.Equal(["HomeBlockWaitForUnlockWindow"], BottomWindows);
        Assert.NotNull(Block("Hall").UnlockWindow);

        Unlock("Hall");
        Game.SaveScreenshot("/tmp/home-hall.png");
        Assert.True(Game.Record.homeBlockMap.ContainsKey("Hall"));
        Assert.Null(Block("Kitchen").UnlockWindow);
    }
}
