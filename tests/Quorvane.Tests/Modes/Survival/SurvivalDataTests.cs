/*
 * Checks how the survival data sets up a run and walks through its pool of rounds. A theory row
 * gives the pool as text, and the test writes it into the scene table before the game logs in. The
 * pool list held by the scene manager is shared by both runs, so the second run's order depends on
 * the first.
 */
using Quorvane.Tests.Scenes;

namespace Quorvane.Tests.Modes;

public sealed class SurvivalDataTests
{
    [Theory]
    [InlineData("7", 1)]
    [InlineData("5,6,7", 3)]
    public void TheRoundsGoRoundInTheOrderOfOneShuffleAndTheNextRunShufflesThatOrder(string pool, int count)
    {
        using var game = TestGame.WithTable("Scene", table =>
        {
            SceneRows.Replace(table, "SceneId: 0", "SceneId: 30, ResName: 'survivalmode', Type: 4, LimitedTime: 45");
            table["Relation"]["30"] = JsonData.Parse($$"""{ "MainSceneId": 30, "SubSceneId": "{{pool}}" }""");
        });
        game.LogIn();
        var data = new SurvivalData(30, 1000);
        // The 45 is the row's LimitedTime, and the extensions left start one below the setting.
        Assert.Equal((45, 1, GameSetting.GetSingleton().SurvivalExtendTimes - 1), (data.RemainTime, data.FinishedSceneCount, data.RemainExtendTimes));
        var shuffled = SceneManager.GetSingleton().GetRelationInfo(30)!.SubSceneId.ToList();
        Assert.Equal(pool.Split(',').Select(int.Parse).Order(), shuffled.Order());

        var rounds = new List<int> { data.GetFirstSceneId() };
        // A count of 3 gives 6 further rounds, 7 in all: two full passes and the first scene
        // again.
        for (var round = 1; round < 2 * count + 1; round++)
        {
            rounds.Add(((SurvivalSubSceneTarget)data.GetNextSceneTarget()).TargetSceneId);
        }

        Assert.Equal([.. shuffled, .. shuffled, shuffled[0]], rounds);

        // The pool is the catalogue's own, so that a run starts from the order that the last one left.
        Rng.Seed(1);
        var again = new SurvivalData(30, 1000);
        // Seeding again replays the constructor's draws, so the swaps below must take a and b in
        // the same order, count times.
        Rng.Seed(1);
        var reference = new List<int>(shuffled);
        for (var swap = 0; swap < count; swap++)
        {
            var (a, b) = (Rng.Range(0, count), Rng.Range(0, count));
            (reference[a], reference[b]) = (reference[b], reference[a]);
        }

        Assert.Equal(reference, SceneManager.GetSingleton().GetRelationInfo(30)!.SubSceneId);
        Assert.Equal(reference[0], again.GetFirstSceneId());
    }
}
