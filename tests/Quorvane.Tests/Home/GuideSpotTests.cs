/*
 * Checks the hall's guide spot: the finger that leads a new player to its first repair, and the
 * guide's word after the first choice. Each test starts from OpenHall and reads the finger or the
 * open windows after taps, fresh visits or a restart.
 */
namespace Quorvane.Tests.Home;

public sealed class GuideSpotTests : FurnitureScreen
{
    private HomeMarkGuide Guide => (HomeMarkGuide)Spot("GuideSpot");

    /// <summary>
    /// Counts by name prefix under the spot, so a second finger left by another visit shows up as
    /// 2.
    /// </summary>
    private int Fingers => Guide.Node.Subtree().Count(node => node.Name.StartsWith("NewbieFiger", StringComparison.Ordinal));

    [Fact]
    public void TheFingerPointsAtTheGuideSpotUntilItsRepairStartsAndNoLonger()
    {
        OpenHall();
        Assert.True(Guide.NewbieFiger!.IsWithin(Guide.FingerPoint!));
        Assert.Equal(1, Fingers);

        // An offer closed unpaid, or a visit again, leaves one finger.
        Game.Tap(Guide);
        Game.Run(0.5);
        Game.Back();
        Game.Run(0.5);
        Assert.DoesNotContain(nameof(HomeMarkLockWindow), Game.OpenWindows);
        Assert.Equal(1, Fingers);
        ComeHome();
        Assert.Equal(1, Fingers);

        StartRepair("GuideSpot");
        Game.Step();
        Assert.Equal(0, Fingers);
        ComeHome();
        Assert.Equal(0, Fingers);
    }

    [Fact]
    public void TheFingerPointsAtTheSofaSoThatATapWhereItPointsOffersTheRepair()
    {
        OpenHall();
        Game.TapAt(Guide.NewbieFiger!.WorldPosition);
        Game.Run(0.5);
        Assert.Contains(nameof(HomeMarkLockWindow), Game.OpenWindows);
    }

    [Fact]
    public void AGuideRepairOverBeforeTheHallsTimeIsReadyAtOnceAfterARestartAndItsWordClosesByTheBackKey()
    {
        OpenHall();
        StartRepair("GuideSpot");
        // Twenty seconds outlast the guide spot's own few seconds but not the 60 of a repair such
        // as the lamp's; timed by those, it would still count down after the restart.
        Game.Run(20);
        Game.RestartLoggedIn();
        ComeHome();
        Assert.Null(Bottom<HomeMarkTimerWindow>());
        CompleteRepair("GuideSpot");

        // The guide's word waits for a tap or the back key; then the rest of the hall wakes.
        Assert.Contains(nameof(HomeMarkSelectGuideWindow), Game.OpenWindows);
        Game.Back();
        Game.Run(0.5);
        Assert.DoesNotContain(nameof(HomeMarkSelectGuideWindow), Game.OpenWindows);
        Game.Tap(Spot("Lamp"));
        Game.Run(0.5);
        Assert.Contains(nameof(HomeMarkLockWindow), Game.OpenWindows);
    }
}
