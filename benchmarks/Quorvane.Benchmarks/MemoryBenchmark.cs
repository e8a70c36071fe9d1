namespace Quorvane.Benchmarks;

/// <summary>
/// What the whole process holds, pixels and other native memory included, before and after fifty switches between the
/// main window and the places in turn. Both readings are taken in the main window, once every place has been seen.
/// </summary>
internal static class MemoryBenchmark
{
    private const int Switches = 50;
    private const int WarmUpRounds = 2;

    public static IEnumerable<Figure> Run()
    {
        using var game = new DrawnGame();
        var places = DrawnGame.Places;
        double MegabytesAfter(int visits)
        {
            for (var visit = 0; visit < visits; visit++)
            {
                game.Visit(places[visit % places.Count]);
            }

            return HeldMegabytes(game);
        }

        var before = MegabytesAfter(WarmUpRounds * places.Count);
        var after = MegabytesAfter(Switches / 2);
        return
        [
            new Figure("memory_before_switches", before, "MB"),
            new Figure("memory_growth_50_switches", 100 * (after - before) / before, "percent", Limit: 10),
        ];
    }

    // Garbage that waits for its collection is no growth. What finalisers let go takes a second collection.
    private static double HeldMegabytes(DrawnGame game)
    {
        game.Logged.Clear();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return Environment.WorkingSet / (1024.0 * 1024);
    }
}
