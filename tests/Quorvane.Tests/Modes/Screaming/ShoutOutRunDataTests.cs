/*
 * Tests VolumeData without playing a scene: the order in which it hands out rounds, the conversion
 * of its times and the main scenes it rejects. The constructor shuffles the catalogue's list of
 * scenes in place, and GetNextSceneTarget then walks through that list, so a test must read the
 * list after making the run.
 */
namespace Quorvane.Tests.Modes.Screaming;

/// <summary>The shout-out run's state: which round comes next, and how its times are kept.</summary>
public sealed class ShoutOutRunDataTests
{
    /// <summary>
    /// Inside this class the name means the main scene's id and hides the helper class ShoutOut.
    /// </summary>
    private const int ShoutOut = 33;

    [Fact]
    public void AFiveRoundRunOverThreeScenesPlaysTheShuffledListAndThenItsStartAgain()
    {
        using var game = TestGame.LoggedIn();
        game.EditTable("Scene", table => table["Relation"]["33"]["SubSceneId"] = "200,201,80");
        game.RestartLoggedIn();
        // Makes the shuffle repeatable; the last check needs a seed that really changes the order.
        Rng.Seed(7);

        var run = new VolumeData(ShoutOut, 1_700_604_800, 5);
        var shuffled = SceneManager.GetSingleton().GetRelationInfo(ShoutOut)!.SubSceneId.ToArray();
        var rounds = Enumerable.Range(0, 5).Select(_ => ((VolumeSceneTarget)run.GetNextSceneTarget(null)).TargetSceneId).ToList();

        Assert.Equal([80, 200, 201], shuffled.Order());
        Assert.Equal([shuffled[0], shuffled[1], shuffled[2], shuffled[0], shuffled[1]], rounds);
        // Asking for targets finishes no round, so the count stays 1. CurrentSceneId is a position
        // in the list here: after five targets from three scenes it is 5 % 3 = 2.
        Assert.Equal((1, 0, 0f, 2), (run.FinishedSceneCount, run.UseHintCount, run.AccumulateTime, run.CurrentSceneId));
        // The ranking began one week before its refresh: 1700604800 - 604800 = 1700000000.
        Assert.Equal(("volumemode", 1_700_000_000L), (run.MainSceneData.sceneName, run.RankBeginTime));

        // The shuffle works on the catalogue's row, which keeps the order for the next run.
        Assert.NotEqual([200, 201, 80], shuffled);
    }

    [Theory]
    [InlineData(83.456f, 83456u)]
    [InlineData(63.5f, 63500u)]
    [InlineData(0f, 0u)]
    public void RunTimesAreKeptAsWholeMilliseconds(float seconds, uint milliseconds)
    {
        Assert.Equal(milliseconds, VolumeData.Float2UInt(seconds));
        Assert.Equal(seconds, VolumeData.UInt2Float(milliseconds), 0.0005f);
    }

    [Fact]
    public void AMainSceneWithoutScenesToPlayCannotMakeARun()
    {
        using var game = TestGame.LoggedIn();
        game.EditTable("Scene", table => table["Relation"]["33"]["SubSceneId"] = "");
        game.RestartLoggedIn();

        Assert.Throws<ArgumentException>(() => new VolumeData(ShoutOut, 0, 3));
        Assert.Throws<ArgumentException>(() => new VolumeData(30, 0, 3));
    }
}
