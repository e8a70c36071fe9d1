/*
 * Wraps an overlay's markup in a full-size window and runs the rules of the game's assemblies over
 * it. A good overlay must give no mistake; one marked as HUD, or whose click area sits in a node
 * of size 900, must give exactly one.
 */
namespace Quorvane.Content.Tests;

public sealed class SceneWindowRuleTests
{
    [Theory]
    [InlineData("<AllFountOutWindow /><ClickArea />", null)]
    [InlineData("<AllFountOutWindow IsHUD='true' /><ClickArea />", "back key")]
    [InlineData("<AllFountOutWindow /><Node size='900'><ClickArea /></Node>", "Taps go through")]
    public void AnOverlayGetsTheBackKeyAndCoversTheScene(string inside, string? reason)
    {
        using var content = new TestContent().WithWindow($"<Node anchor='fill'>{inside}</Node>");
        content.Options = content.Options with { Assemblies = [typeof(SceneWindowRule).Assembly, typeof(Game.BagManager).Assembly] };

        var mistakes = content.Mistakes();

        Assert.Equal(reason is null ? 0 : 1, mistakes.Length);
        // With no reason the list is already known to be empty, so the null is not used.
        Assert.All(mistakes, mistake => Assert.Contains(reason!, mistake));
    }
}
