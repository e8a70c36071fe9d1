/*
 * Pins down the random draws, namely the sequence of a seed, the ends of each range and the
 * evenness of a shuffle, by drawing many times through one helper inside a running host.
 */
namespace Quorvane.Host.Tests;

public class RngTests
{
    [Fact]
    public void ASeedGivesTheSequenceOfTheReferenceAlgorithm()
    {
        using var host = new TestHost();
        Rng.Seed(1234567);
        Assert.Equal([350, 173, 532, 249, 889], Draw(5, () => Rng.Range(0, 1000)));
    }

    [Fact]
    public void DrawsStayWithinTheirBounds()
    {
        using var host = new TestHost();
        Assert.Equal([-2, -1, 0, 1], Draw(200, () => Rng.Range(-2, 2)).Distinct().Order());
        // An empty or reversed range of integers gives its first bound, whereas the reversed range
        // of floats below is drawn from as if its ends were swapped.
        Assert.Equal([5, 5], [Rng.Range(5, 5), Rng.Range(5, 1)]);
        // The width of this range overflows an int, so both signs must turn up.
        Assert.Equal([-1, 1], Draw(50, () => Math.Sign(Rng.Range(int.MinValue, int.MaxValue))).Distinct().Order());
        Assert.Equal([2, 3, 4], Draw(200, () => (int)Rng.Range(5f, 2f)).Distinct().Order());
        Assert.Equal(["a", "b"], Draw(50, () => Rng.Pick(["a", "b"])).Distinct().Order());
    }

    [Fact]
    public void AShuffleGivesEveryOrderAsOften()
    {
        using var host = new TestHost();
        var orders = Draw(12000, () =>
        {
            int[] items = [1, 2, 3];
            Rng.Shuffle(items);
            return string.Concat(items);
        });
        // Six orders share 12000 draws, about 2000 each. A missing order would lift the others to
        // about 2400 and fail too.
        Assert.All(orders.CountBy(order => order), order => Assert.InRange(order.Value, 1870, 2130));
    }

    private static T[] Draw<T>(int count, Func<T> draw) => [.. Enumerable.Range(0, count).Select(_ => draw())];
}
