/*
 * Checks that the privacy window returns after a restart when consent was refused, which also
 * quits the game, and stays away once consent was given, so the choice must be saved.
 */
namespace Quorvane.Tests.Platform;

public sealed class PrivacyTests
{
    [Theory]
    [InlineData("Agree", false)]
    [InlineData("Refuse", true)]
    public void ConsentIsAskedForUntilItIsGiven(string button, bool refused)
    {
        using var game = TestGame.WithWindows();
        PrivacyWindow.Show();
        game.Run(1);
        game.Tap(button);
        Assert.Equal(refused, game.Engine.IsQuitRequested);

        game.Restart();
        game.Windows.CreateWindowStack(delPrevious: true);
        PrivacyWindow.Show();
        Assert.Equal(refused ? ["PrivacyWindow"] : [], game.OpenWindows);
    }
}
