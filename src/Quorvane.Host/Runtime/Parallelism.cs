using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Quorvane.Host;

/// <summary>
/// Loops that spread over the thread pool only when they do not run on it themselves. A pool thread that waits for more
/// of the pool's work can leave no thread to do it, and the pool adds threads only about once a second: loops within
/// loops, or several loads at once, then stall for minutes while the processor idles. On the pool, a loop keeps to its
/// own thread and goes in order. Work that should spread from the start runs on a thread of its own
/// (<see cref="TaskCreationOptions.LongRunning"/>).
/// </summary>
public static class Parallelism
{
    /// <summary>Whether a loop here would spread over the pool.</summary>
    public static bool Spreads => !Thread.CurrentThread.IsThreadPoolThread;

    /// <summary>Runs the body for each item. A failure is thrown as it was raised, the first one if there are several.</summary>
    public static void ForEach<T>(IEnumerable<T> items, Action<T> body) =>
        Run(() => Parallel.ForEach(items, body), () => Each(items, body));

    /// <inheritdoc cref="ForEach{T}(IEnumerable{T}, Action{T})"/>
    public static void ForEach<T>(Partitioner<T> items, Action<T> body) =>
        Run(() => Parallel.ForEach(items, body), () => Each(items.GetDynamicPartitions(), body));

    /// <summary>The results in the order of the items. A failure is thrown as in <see cref="ForEach{T}(IEnumerable{T}, Action{T})"/>.</summary>
    public static TResult[] Map<T, TResult>(IReadOnlyList<T> items, Func<T, TResult> map)
    {
        var results = new TResult[items.Count];
        ForEach(Enumerable.Range(0, items.Count), index => results[index] = map(items[index]));
        return results;
    }

    private static void Each<T>(IEnumerable<T> items, Action<T> body)
    {
        foreach (var item in items)
        {
            body(item);
        }
    }

    private static void Run(Action spread, Action inOrder)
    {
        if (!Spreads)
        {
            inOrder();
            return;
        }

        try
        {
            spread();
        }
        catch (AggregateException failures)
        {
            ExceptionDispatchInfo.Throw(failures.InnerExceptions[0]);
        }
    }
}
