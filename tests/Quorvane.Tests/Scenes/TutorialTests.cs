/*
 * Plays the first scene by taps and checks that a find outlives a restart, that five finds lead
 * through the story to the main window, and that repeated nudges wake the ghost.
 */
namespace Quorvane.Tests.Scenes;

/// <summary>The study, as a new player meets it.</summary>
public sealed class TutorialTests
{
    [Fact]
    public void FoundKeysSurviveARestart()
    {
        using var game = TestGame.InFirstScene();
        game.TapKey("duck");
        game.Restart();
        game.ReturnToFirstScene();
        Assert.Equal(["duck"], game.FoundKeys);
    }

    [Fact]
    public void FiveFindsLeadThroughTheClosingStoryToTheCrookedHouse()
    {
        using var game = TestGame.InFirstScene();
        foreach (var key in new[] { "duck", "locomotive", "socks", "mouse", "crown" })
        {
            // Three seconds after a find, only the scene's own window may be open before the next
            // tap.
            Assert.Equal([nameof(SceneSpriteListWindow)], game.OpenWindows);
            game.TapKey(key);
            game.Run(3);
        }

        game.ReadStory();
        game.RunUntil(() => game.OpenWindowsButToast is [nameof(MainWindow)]);
        game.RunUntil(() => game.Window<MainWindow>().Node.Subtree().Any(
            node => node.IsActiveInTree && node.Get<Text>()?.Value == "New case!"));
    }

    [Fact]
    public void TheGhostBehindTheLedgersWakesAtTheThirdNudge()
    {
        using var game = TestGame.InFirstScene();
        foreach (var actor in new[] { "ledgers", "dozy", "dozy", "dozy" })
        {
            // Checked before each tap, so neither the ledgers nor the first two nudges may wake
            // the ghost.
            Assert.False(GhostManager.GetSingleton().CheckIsFound("1"));
            game.TapActor(actor);
            game.Run(2);
        }

        Assert.Contains(nameof(GhostUnlockWindow), game.OpenWindows);
        Assert.True(GhostManager.GetSingleton().CheckIsFound("1"));
    }
}
