namespace Quorvane.Tests.Scenes;

/// <summary>
/// A place is full as it is played: its scenery, talkers, openers and the scene's own keys and things come to 150 or more, each
/// counted once by its picture (not an opener's second picture, a key's icon or a talker's mark).
/// </summary>
public sealed class PlaceFillTests
{
    private const int Enough = 150;

    [Theory]
    [InlineData(230)] // the museum's first case
    [InlineData(232)] // the theatre's first case
    [InlineData(76)] // closing time at the toy stall
    [InlineData(37)] // stocktaking at the toy stall, its fewest keys
    [InlineData(80)] // Hushwood
    [InlineData(236)] // the greenhouse
    [InlineData(100)] // the quay's changing hour
    [InlineData(101)] // the lighthouse clock on the quay
    [InlineData(172)] // the midnight sale at the supermarket
    public void ARedonePlaceHoldsAHundredAndFiftyThingsOrMore(int sceneId)
    {
        using var game = TestGame.LoggedIn();
        game.EnterScene(sceneId);
        Assert.InRange(Things(game.Scene.Node), Enough, int.MaxValue);
    }

    private static int Things(Node node) =>
        node.Name is "ActonIcon" or "seq_1"
            ? 0
            : (IsThing(node.Get<Image>()) ? 1 : 0) + node.Children.Sum(Things);

    private static bool IsThing(Image? image) =>
        image is { PreserveAspect: true, Sprite: { } sprite } && !sprite.Name.StartsWith("effects/", StringComparison.Ordinal);
}
