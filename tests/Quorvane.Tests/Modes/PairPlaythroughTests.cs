/*
 * Plays pair scenes 90 and 91 to the end with twelve seeds each, 24 visits in all, and opens both
 * from their cards in the selector. Each visit has its own game, seeded before the scene is
 * entered so that a failing deal can be repeated.
 */
namespace Quorvane.Tests.Modes;

public sealed class PairPlaythroughTests
{
    /// <summary>The guest wall and the twin treats of the sweet shop, each dealt by a dozen seeds.</summary>
    public static IEnumerable<object[]> Visits =>
        from scene in new[] { 90, 91 } from seed in Enumerable.Range(1, 12) select new object[] { scene, seed };

    [Theory]
    [MemberData(nameof(Visits))]
    public void EveryDealOfThePairScenesIsWonByTapsForThreeMoons(int sceneId, int seed)
    {
        using var game = TestGame.LoggedIn();
        Rng.Seed(seed);
        game.EnterScene(sceneId);
        // The mission counts pairs, so there are twice as many keys: a mission of 4 needs 8.
        Assert.Equal(2 * game.Scene.SceneInfo.GetMission(), game.Scene.KeyActorList.Count);

        game.FindKeys();
        game.WinTimedScene();
        Assert.Equal(3, game.Scene.SceneData.moonLevel);
    }

    [Theory]
    [InlineData(90)]
    [InlineData(91)]
    public void ThePairScenesAreEnteredFromTheirCardsInTheSelector(int sceneId)
    {
        using var game = TestGame.LoggedIn();
        game.Record.SetUnlockAll(true);
        game.Record.SetLastNoramlSceneId(sceneId);
        LoadingManager.GetSingleton().SwitchToMainWindow(null);
        // The pattern matches only when the main window is the sole one open, so no other window
        // can take the taps that follow.
        game.RunUntil(() => game.OpenWindows is [nameof(MainWindow)]);
        game.Run(2);

        game.Tap(game.Window<MainWindow>().Node.GetAllInChildren<SceneSelectorItem>().Single(card => card.SceneInfo.SceneId == sceneId));
        game.Run(1);
        game.Tap(game.Window<SceneWindow>().StartButton);
        game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
        game.PlayOpening();
        Assert.Equal(sceneId, game.Scene.SceneInfo.SceneId);
    }
}
