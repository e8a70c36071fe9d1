namespace Quorvane.Tests;

public sealed partial class TestGame
{
    /// <summary>A new player's game, played from the title through the opening story and the tips, with no key found yet.</summary>
    public static TestGame InFirstScene()
    {
        var game = AtTitle();
        game.ReturnToFirstScene();
        return game;
    }

    /// <summary>From a start or a restart, for a player who has not solved the first scene: the title leads into it.</summary>
    public void ReturnToFirstScene()
    {
        PlayPastTitle();
        PlayOpening();
    }
}
