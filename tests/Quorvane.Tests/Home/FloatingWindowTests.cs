namespace Quorvane.Tests.Home;

/// <summary>What floats over the house stays on the screen, wherever the spot under it is.</summary>
public sealed class FloatingWindowTests
{
    /// <param name="x">Where the spot is across the screen, as a fraction.</param>
    /// <param name="y">And up it.</param>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 0.4f)]
    [InlineData(0.02f, 1f)]
    [InlineData(0.98f, 0f)]
    public void TheDoneButtonOverASpotStaysOnTheScreen(float x, float y)
    {
        using var game = TestGame.WithWindows();
        var screen = game.Root.UIRoot.Node;
        var spot = new Node("Spot");
        spot.SetParent(screen, keepWorldPlacement: false);
        spot.WorldPosition = screen.ToWorld(screen.Rect.PointAt(new Vector2(x, y)));

        var gate = game.Windows.BottomWindowStack.CreateWindow(nameof(HomeRepairCompleteWindow), HomeFloatingWindow.Group, [spot, () => { }])!;
        game.Run(1);

        var button = gate.Subtree().Single(node => node.Name == "Complete").BoundsIn(screen);
        Assert.True(
            screen.Rect.Contains(button.Min) && screen.Rect.Contains(button.Max),
            $"The button at {button} leaves the screen {screen.Rect}.");

        // Where there is room, it stands right over the spot.
        if (x == 0.5f)
        {
            Assert.Equal(spot.WorldPosition, gate.WorldPosition);
        }
    }
}
