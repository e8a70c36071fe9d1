/*
 * Builds a small tree in which a PlayerDataShow writes the hint count into a Text, then hides it,
 * shows it again and changes the count. A second PlayerDataShow has no Text beside it and must not
 * disturb the game.
 */
namespace Quorvane.Tests;

public sealed class PlayerDataShowTests
{
    [Fact]
    public void TheTextFollowsTheHintsAlsoAfterItWasHidden()
    {
        using var game = TestGame.LoggedIn();
        var node = game.Build("""
            <Node>
              <Text Value="?" />
              <PlayerDataShow><HintFindout Text="@." Prefix="x" /></PlayerDataShow>
              <Node name="Unwired"><PlayerDataShow><HintFindout /></PlayerDataShow></Node>
            </Node>
            """);
        var text = node.Get<Text>()!;
        game.Step();
        Assert.Equal("x0", text.Value);

        node.Active = false;
        game.Step();
        node.Active = true;
        game.Record.AddHintFindout(2);
        game.Run(0.15);
        Assert.Equal("x2", text.Value);
    }
}
