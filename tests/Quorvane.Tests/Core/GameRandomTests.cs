/*
 * Checks GameRandom, which draws its numbers from a fixed table of 32768 entries that is loaded as
 * an asset while the game starts. A source keeps only its position in the table, so equal seeds
 * give equal sequences. The tests cover the walk through the table, the mapping to a range and the
 * refused calls.
 */
namespace Quorvane.Tests.Core;

public sealed class GameRandomTests
{
    [Fact]
    public void EverySourceWalksTheSameShippedTableAndWrapsAtItsEnd()
    {
        using var game = TestGame.WithManagers();
        var (one, other) = (new GameRandom(), new GameRandom());

        // Position 32767 is the last entry, so the second draw comes from the table's beginning
        // and the third from position 1, where the other source starts.
        one.setSeed(32767);
        other.setSeed(1);

        // The values are those of Python's sorted() over hashlib's digests.
        Assert.Equal([21506u, 23637u, 29572u], [one.getUInt32Random(), one.getUInt32Random(), one.getUInt32Random()]);
        Assert.Equal(29572u, other.getUInt32Random());
        // An entry from 0 to 32767 is scaled linearly onto the range: 27947 gives about 0.706.
        Assert.Equal(-1 + 2 * 27947 / 32767f, other.getFloatRandom(-1, 1), tolerance: 1e-6f);
        Assert.False(ResourceManager.GetSingleton().AsssetBundleLoaded("gamerandom"));
    }

    [Fact]
    public void ARangeIncludesBothBoundsAndTheUpperIsHalfAsLikely()
    {
        using var game = TestGame.WithManagers();
        var random = new GameRandom();
        // Draws exactly one turn of the table, so the counts are exact and do not depend on where
        // the source stands.
        IEnumerable<(uint, int)> Tally(uint min, uint max) => Enumerable.Range(0, GameRandom.TableLength)
            .CountBy(_ => random.getUInt32Random(min, max)).Select(count => (count.Key, count.Value)).Order();

        // The shares are 2 : 2 : 1 of 32768, that is 13107.2, 13107.2 and 6553.6 before rounding.
        Assert.Equal([(3u, 13107), (4u, 13107), (5u, 6554)], Tally(3, 5));
        // 16,777,217 is the first whole number that a float cannot hold, so a detour through float
        // would return a neighbour.
        Assert.Equal([(16_777_217u, 32768)], Tally(16_777_217, 16_777_217));
    }

    [Fact]
    public void WhatIsRefusedWarnsAndDoesNotMoveOn()
    {
        using var game = new TestGame(root => root.StartupProcedure = null);
        var random = new GameRandom();
        random.setSeed(7);
        random.setSeed(32768);

        // The table is not loaded before the first step, so both draws warn and give 0.
        Assert.Equal(0u, random.getUInt32Random());
        Assert.Equal(0, random.getFloatRandom(1, 2));
        game.Step();
        Assert.Equal(0u, random.getUInt32Random(2, 1));

        // The same value follows the table's last entry in the test of the walk, so this draw
        // comes from the table's beginning.
        Assert.Equal(23637u, random.getUInt32Random());
        Assert.Collection(
            game.Logged.Where(record => record.Level == LogLevel.Warning),
            warning => Assert.EndsWith("Failed to set game random seed.", warning.Text),
            warning => Assert.EndsWith("Failed to get uint random for randomarray is null.", warning.Text),
            warning => Assert.EndsWith("Failed to get float random for randomarray is null.", warning.Text),
            warning => Assert.EndsWith("Failed to get uint random for min > max.", warning.Text));
    }
}
