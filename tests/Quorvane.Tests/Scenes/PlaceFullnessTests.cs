namespace Quorvane.Tests.Scenes;

/// <summary>The places that were redone to be full: each, as played, holds a hundred and fifty things or more.</summary>
public sealed class PlaceFullnessTests
{
    private const int Things = 150;

    [Theory]
    [InlineData(80)]     // Hushwood
    [InlineData(236)]    // the greenhouse
    public void APlaceAsPlayedHoldsAHundredAndFiftyThingsOrMore(int sceneId)
    {
        using var game = TestGame.LoggedIn();
        game.EnterScene(sceneId);

        // Every picture drawn over the backdrops counts: the place's things, the scene's own and every actor's look.
        var background = game.Scene.Background;
        var pictures = background.GetAllInChildren<Image>(includeInactive: true)
            .Count(image => image.Sprite is not null && image.Node.Parent != background);
        Assert.True(pictures >= Things, $"{game.Scene.SceneInfo.SceneName} holds {pictures} things.");
    }
}
