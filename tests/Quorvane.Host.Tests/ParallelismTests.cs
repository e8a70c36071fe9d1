/*
 * Checks that Parallelism runs a loop on the calling thread when that is a pool thread, and
 * spreads it otherwise. Task.Run puts the work on the pool, and a LongRunning task gets a thread
 * of its own for comparison. Results and exceptions have to come out the same either way.
 */
using System.Collections.Concurrent;

namespace Quorvane.Host.Tests;

public class ParallelismTests
{
    private const int Count = 64;

    [Fact]
    public async Task OnThePoolALoopKeepsToItsThreadAndGoesInOrder()
    {
        var (threads, order) = await Task.Run(() =>
        {
            // A plain List is enough for the order because the loop must not leave its thread.
            var (threads, order) = (new ConcurrentBag<int>(), new List<int>());
            Parallelism.ForEach(Enumerable.Range(0, Count), item =>
            {
                threads.Add(Environment.CurrentManagedThreadId);
                order.Add(item);
            });
            Parallelism.ForEach(Partitioner.Create(Enumerable.Range(Count, Count), EnumerablePartitionerOptions.NoBuffering), item =>
            {
                threads.Add(Environment.CurrentManagedThreadId);
                order.Add(item);
            });
            // The caller's id is added before counting, so 1 means the items ran on that very
            // thread. This happens inside the task, as the code after the await may run elsewhere.
            return (threads.Distinct().Append(Environment.CurrentManagedThreadId).Distinct().Count(), order);
        });

        Assert.Equal(1, threads);
        Assert.Equal(Enumerable.Range(0, 2 * Count), order);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ResultsKeepTheirOrderAndAFailureIsThrownAsItWasRaised(bool onThePool)
    {
        Task<T> Where<T>(Func<T> work) => onThePool ? Task.Run(work) : Task.FromResult(work());

        int[] items = [.. Enumerable.Range(0, Count)];
        Assert.Equal(items.Select(item => item * 2), await Where(() => Parallelism.Map(items, item => item * 2)));
        // The exact type is required, so an AggregateException around the failure would not pass.
        var failure = await Assert.ThrowsAsync<InvalidDataException>(() => Where(() => Parallelism.Map(
            items, item => item == 7 ? throw new InvalidDataException("seven") : item)));
        Assert.Equal("seven", failure.Message);
    }

    [Fact]
    public async Task OffThePoolALoopSpreads()
    {
        // This needs a test thread outside the pool, so it comes before the first await, after
        // which the thread may differ.
        Assert.True(Parallelism.Spreads);
        Assert.False(await Task.Run(() => Parallelism.Spreads));
        Assert.True(await Task.Factory.StartNew(
            () => Parallelism.Spreads, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));
    }
}
