using System.Globalization;

namespace Quorvane.Tests.Scenes;

public sealed class DayNightPlaythroughTests
{
    public static IEnumerable<object[]> Visits =>
        from scene in new[] { 100, 101 } from seed in Enumerable.Range(1, 24) select new object[] { scene, seed };

    /// <summary>The treater draws other pictures and other keys each visit, and every draw can be won.</summary>
    [Theory]
    [MemberData(nameof(Visits))]
    public void AShippedDayAndNightSceneIsWonByTapsWhateverItsTreaterDraws(int sceneId, int seed)
    {
        using var game = TestGame.LoggedIn();
        Rng.Seed(seed);
        game.EnterScene(sceneId);
        var info = game.Scene.SceneInfo;
        // Twins are two keys to a find, and what stays the same is one.
        var keys = game.Scene.KeyActorList;
        Assert.Equal(info.GetMission(), (keys.Count(key => key.Node.Get<ActorVisibleDayNight>() is not null) / 2)
            + keys.Count(key => key.Node.Get<ActorVisibleDayNight>() is null));

        var counter = ((SceneUIBase)game.Scene.SceneUI!).Node.Require<SceneUIParam>().FoundCounter!.CountText;
        Assert.Equal($"0 / {info.GetMission()}", counter.Value);

        game.FindTwins();
        Assert.Empty(game.Scene.KeyActorList.Select(key => key.Name));
        Assert.Equal($"{info.GetMission()} / {info.GetMission()}", counter.Value);
        var result = game.WinTimedScene(coinTaps: 3);
        Assert.Equal((3 + (3 * info.BaseAward * game.Record.GetDoubleGold())).ToString(CultureInfo.InvariantCulture), result.GoldText.Value);
        Assert.Equal(3, game.Scene.SceneData.moonLevel);
    }
}
