/*
 * Enters a large shipped scene, turns the zoomed view away from a key not yet found, taps the hint
 * button, and checks that the same key is hinted and brought into view.
 */
namespace Quorvane.Tests.Scenes;

/// <summary>Shipped scenes larger than the screen, whose hinted key may stand where the view is not.</summary>
public sealed class HintViewTests
{
    private const int CrookedHouse = 1;
    private const int LastTrain = 40;

    [Theory]
    [InlineData(CrookedHouse)]
    [InlineData(LastTrain)]
    public void AHintBringsItsKeyIntoViewFromTheFarSideOfThePicture(int sceneId)
    {
        using var game = TestGame.LoggedIn();
        game.EnterScene(sceneId);
        (game.Record.hintFindout, game.Record.adTicket) = (1, 1);
        game.Run(5);
        var map = game.Scene.Node.GetInChildren<MapScrollView>()!;
        var key = game.Scene.Node.Get<SceneLogicBase>()!.GetNoFoundActor()!;

        // Zoomed in, at the corner of the picture farthest from the key.
        map.Content.Scale = new Vector2(map.MaxScaleRatio);
        var picture = map.Content.WorldBounds;
        var centre = key.Node.WorldBounds.Center;
        // Each axis is chosen by itself: a key left of the picture's centre sends the view to the
        // right edge, and the other way round.
        map.LookAt(new Vector2(centre.X < picture.Center.X ? picture.Max.X : picture.Min.X, centre.Y < picture.Center.Y ? picture.Max.Y : picture.Min.Y));
        // Without this, a key already in view would let the test pass with no panning at all.
        Assert.False(map.View.WorldBounds.Contains(key.Node.WorldBounds.Center));

        // Scenes with a time logic keep their hint button in the timeout window, the others in the
        // scene UI.
        var hint = game.Scene.Node.Get<SceneTimeLogic>() is { } timed ? timed.TimeoutWindow.HintButton.Node : game.Scene.SceneUI!.HintButton!;
        game.Tap(hint);
        game.Run(1);
        Assert.Equal(key.Name, game.Scene.Node.GetInChildren<HintKeyEffect>()?.UserData);
        Assert.True(map.View.WorldBounds.Contains(key.Node.WorldBounds.Center));
    }
}
