using static Quorvane.Tests.UI.EveryWindow;

namespace Quorvane.Tests.UI;

/// <summary>What a window draws keeps to the palette: pure black is none of its colours.</summary>
public sealed class PaletteTests
{
    /// <summary>The keepsakes not earned yet, and the awards that once hid the screen behind them in black.</summary>
    [Theory]
    [InlineData("awardpopup")]
    [InlineData("achievement")]
    [InlineData("profile")]
    public void NoWindowDrawsPureBlack(string group)
    {
        using var game = Start(group, main: false);
        foreach (var name in WindowsOf(group))
        {
            var window = Open(game, name, group, ParametersOf(name));
            game.Run(0.5);
            foreach (var tapped in Reveals.GetValueOrDefault(name, []))
            {
                game.Tap(window.Subtree().First(node => node.Name == tapped && node.IsActiveInTree));
                game.Run(0.5);
            }

            var black = window.GetAllInChildren<Graphic>()
                .Where(graphic => graphic.Node.IsActiveInTree && graphic.Color is { R: 0, G: 0, B: 0, A: > 0 });
            Assert.Empty(black.Select(graphic => $"{name}: {graphic.Node}"));
            window.Destroy();
            game.Step();
        }
    }
}
