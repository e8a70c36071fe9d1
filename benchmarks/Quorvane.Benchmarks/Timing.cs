using System.Diagnostics;

namespace Quorvane.Benchmarks;

internal static class Timing
{
    // The runtime compiles hot code a second time, in the background, before it is at full speed.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The medians of two measurements. They take turns, so that whatever else the machine does hits both alike.</summary>
    public static (double First, double Second) Compare(int rounds, Func<double> first, Func<double> second)
    {
        // Otherwise the garbage of building the scenes lies between their objects, and how much of it is up to chance.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < WarmUp;)
        {
            _ = (first(), second());
        }

        var samples = Enumerable.Range(0, rounds).Select(_ => (First: first(), Second: second())).ToArray();
        return (Median(samples.Select(sample => sample.First)), Median(samples.Select(sample => sample.Second)));
    }

    public static double Median(IEnumerable<double> samples) => Percentile(samples, 50);

    public static double Percentile(IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToArray();
        return sorted[sorted.Length * percent / 100];
    }
}
