/*
 * Enters scenes and taps the actor that hides a ghost, to check that the find comes with the last
 * tap needed and no sooner. A second test checks that the scene names to which the ghost manager
 * ties ghosts are known to the scene manager.
 */
namespace Quorvane.Tests.Game;

public sealed class HiddenGhostTests
{
    /// <summary>A Saturday, when the weekend's ghost is about too.</summary>
    private static readonly DateTimeOffset Saturday = new(2026, 12, 26, 12, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData(1, "lady-oolong", "3", 2)]
    [InlineData(2, "crumb", "4", 1)]
    [InlineData(11, "dog-ear", "5", 1)]
    [InlineData(12, "sir-jingle", "6", 1)]
    [InlineData(20, "inspector-boo", "2", 2)]
    [InlineData(21, "tuppence", "8", 1)]
    [InlineData(40, "magpie", "27", 1)]
    [InlineData(73, "lie-in", "26", 1)]
    public void AHiddenGhostComesOutOfItsSceneAtItsLastTap(int sceneId, string actor, string ghost, int taps)
    {
        using var game = TestGame.LoggedIn();
        // The clock is set and the ghost manager registered before the scene is entered, so both
        // are in place when the taps begin.
        game.Clock.UtcNow = Saturday;
        GameFollow.GetSingleton().RegisterFollow(GhostManager.GetSingleton());
        game.EnterScene(sceneId);

        for (var tap = 1; tap <= taps; tap++)
        {
            // Checked before each tap: with taps = 2 the ghost must still be hidden after the
            // first.
            Assert.False(GhostManager.GetSingleton().CheckIsFound(ghost));
            game.TapActor(actor);
            // Waits half a second beyond the cooldown, so that the next tap counts.
            game.Run(Actor.ActorClickCooldown + 0.5);
        }

        Assert.True(GhostManager.GetSingleton().CheckIsFound(ghost));
        Assert.Contains(nameof(GhostUnlockWindow), game.OpenWindows);
    }

    [Fact]
    public void EverySceneWhoseMoonsWinAGhostIsInTheCatalogue()
    {
        using var game = TestGame.LoggedIn();
        var scenes = SceneManager.GetSingleton();

        Assert.All(GhostManager.GetSingleton().SceneGhost.Keys, name => Assert.NotNull(scenes.GetSceneInfo(name)));
    }
}
