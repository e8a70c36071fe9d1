namespace Quorvane.Tests.Frontend;

/// <summary>The level track that a scene's level-up leaves due, on the way back to the main window.</summary>
public sealed class LevelTrackReturnTests : MainScreen
{
    private const string Track = "PlayerLevelAwardWindow_ios";

    [Fact]
    public void TheTrackOpensOverTheMainWindowAfterItsDelayAndWaitsForAPlayerWhoLeftFirst()
    {
        Game.Me.HasLevelUp = true;
        ReturnFrom(Won);
        Main.Node.Destroy();
        Game.Run(1.5);
        Assert.DoesNotContain(Track, Game.OpenWindows);
        Assert.True(Game.Me.HasLevelUp);

        ReturnFrom(Won);
        Assert.DoesNotContain(Track, Game.OpenWindows);
        Game.Run(1.5);
        Assert.Equal([nameof(MainWindow), Track], Game.OpenWindows);
        Assert.False(Game.Me.HasLevelUp);
    }
}
