namespace Quorvane.Benchmarks;

/// <summary>
/// The most that the whole process holds, pixels and other native memory included, while it plays every shipped scene
/// in turn, zoomed in, with a return to the main window after each. A thread looks at the memory every few milliseconds.
/// </summary>
internal static class TourBenchmark
{
    private static readonly TimeSpan LookEvery = TimeSpan.FromMilliseconds(5);

    public static IEnumerable<Figure> Run()
    {
        using var game = new DrawnGame();
        var peak = 0L;
        using var done = new ManualResetEventSlim();
        var watcher = new Thread(() =>
        {
            do
            {
                peak = Math.Max(peak, Environment.WorkingSet);
            }
            while (!done.Wait(LookEvery));
        })
        { IsBackground = true, Name = "Memory watch" };

        watcher.Start();
        foreach (var scene in DrawnGame.AllScenes)
        {
            game.Visit(scene, seconds: 1);
        }

        done.Set();
        watcher.Join();
        return [new Figure("peak_memory", peak / (1024.0 * 1024), "MB", Limit: 300)];
    }
}
