using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Quorvane.Benchmarks;

/// <summary>
/// The most that the whole process holds, pixels and other native memory included, while it plays every shipped scene
/// in turn, zoomed in, with a return to the main window after each. A thread looks at the memory every few milliseconds.
/// </summary>
internal static class TourBenchmark
{
    public const string Name = "tour";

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
        return [Figure(peak / (1024.0 * 1024))];
    }

    /// <summary>
    /// Runs the tour in a process of its own, so that what earlier benchmarks left behind in this one is not counted.
    /// </summary>
    public static IEnumerable<Figure> RunAlone()
    {
        // Started as "dotnet Quorvane.Benchmarks.dll", the process is the runtime's, which is told the assembly again.
        var program = Environment.ProcessPath!;
        string[] arguments = Path.GetFileNameWithoutExtension(program) == "dotnet" ? [Assembly.GetEntryAssembly()!.Location, Name] : [Name];
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
        using var tour = Process.Start(start) ?? throw new InvalidOperationException("The tour did not start.");
        var lines = tour.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        tour.WaitForExit();
        var prefix = Figure(0).Name + " ";
        return lines.SingleOrDefault(line => line.StartsWith(prefix, StringComparison.Ordinal)) is { } figure
            ? [Figure(double.Parse(figure[prefix.Length..].Split(' ')[0], CultureInfo.InvariantCulture))]
            : throw new InvalidOperationException($"The tour printed no figure: it ended with {tour.ExitCode}.");
    }

    private static Figure Figure(double megabytes) => new("peak_memory", megabytes, "MB", Limit: 300);
}
