namespace Quorvane.Tests.Home;

public sealed class HomePlaythroughTests : FurnitureScreen
{
    [Fact]
    public void ANewHomeIsRepairedFurnishedSkippedAndChangedByTaps()
    {
        // The least that the first scene pays, one share of its award, buys the guide spot's repair.
        var firstSceneGold = SceneManager.GetSingleton().GetSceneInfo(1)!.BaseAward;
        Game.Me.AddGold(firstSceneGold, ResChangeLocation.GameScene);
        ComeHome();
        Unlock("Hall");

        Game.Tap(Spot("GuideSpot"));
        Game.Run(0.5);
        Game.DoubleTap("Repair");
        Game.Run(0.5);
        Assert.Equal((uint)(firstSceneGold - Spot("GuideSpot").UnlockGold), Game.Record.gold);
        Assert.NotNull(Bottom<HomeMarkTimerWindow>());

        // The guide's repair takes seconds; then the completion button, and the first choice, which has no Cancel.
        Game.Run(6);
        Assert.Null(Bottom<HomeMarkTimerWindow>());
        Assert.Equal("Done!", Bottom<HomeRepairCompleteWindow>()!.Caption.Text);
        Game.Tap(Bottom<HomeRepairCompleteWindow>()!.CompleteButton);
        Game.Run(0.5);
        var choice = Bottom<HomeSelectItemWindow>()!;
        Assert.False(choice.CancelButton.Node.Active);
        Game.Tap(choice.Items[1]);
        Game.Run(0.5);
        Assert.Equal(12u, Spot("GuideSpot").ShownItemId);
        Game.Tap("OK");
        Game.Run(0.5);
        Assert.Equal(12u, Record("Hall", "GuideSpot")!.uintVal1);
        Game.Tap(Game.Window<HomeMarkSelectGuideWindow>().Node.Subtree().Last(node => node.Name == "OK"));
        Game.Run(0.5);

        // A timed repair of the hall carries on over a restart.
        Game.Me.AddGold(1000, ResChangeLocation.Other);
        StartRepair("Lamp");
        Game.Run(20);
        Game.RestartLoggedIn();
        ComeHome();
        var timer = Bottom<HomeMarkTimerWindow>()!;
        Assert.Same(Spot("Lamp"), timer.HomeMark);
        var left = HomeMarkTimerWindow.Remaining(Record("Hall", "Lamp")!.uintVal2, 60);
        Assert.InRange(left, 1u, 39u);
        // The text is a second behind at most: it changes once a second.
        Assert.Contains(timer.TimeText.Value, new[] { left, left + 1 }.Select(HomeMarkTimerWindow.FormatTime));

        // Skipped for diamonds, it charges once however quickly OK is tapped.
        Game.Me.AddDiamond(5, ResChangeLocation.Other);
        Game.Tap(timer.Button);
        Game.Run(0.5);
        Game.DoubleTap("Buy");
        Game.Run(0.5);
        Assert.Equal(4u, Game.Record.diamond);
        CompleteRepair("Lamp");
        Assert.Equal(41u, Record("Hall", "Lamp")!.uintVal1);

        // A long press on a furnished spot offers its other pieces.
        Game.Press(Spot("GuideSpot").Node);
        Game.Run(0.6);
        Game.Run(0.6);
        Game.Release();
        choice = Bottom<HomeSelectItemWindow>()!;
        Assert.True(choice.CancelButton.Node.Active);
        Game.Tap(choice.Items[2]);
        Game.Tap("OK");
        Game.Run(0.5);
        Assert.Equal(13u, Record("Hall", "GuideSpot")!.uintVal1);
    }
}
