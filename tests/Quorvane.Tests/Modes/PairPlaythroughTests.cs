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
        Assert.Equal(2 * game.Scene.SceneInfo.GetMission(), game.Scene.KeyActorList.Count);

        game.FindKeys();
        game.WinTimedScene();
        Assert.Equal(3, game.Scene.SceneData.moonLevel);
    }
}
