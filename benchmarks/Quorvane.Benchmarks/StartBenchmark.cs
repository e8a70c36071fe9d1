using System.Diagnostics;

namespace Quorvane.Benchmarks;

/// <summary>
/// From starting the program, as a process of its own, to its first frame on screen: the runtime, the engine, the
/// shipped bundles and the splash. Each start comes back to the data folder of the first one, as a player does.
/// </summary>
internal static class StartBenchmark
{
    // The program logs it once its first frame is drawn.
    private const string FirstFrameLine = "The first frame is on screen.";
    private const int WarmUpStarts = 1;
    private const int Starts = 5;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static IEnumerable<Figure> Run()
    {
        using var data = new TempFolder();
        var times = Enumerable.Range(0, WarmUpStarts + Starts).Select(_ => StartOnce(data.Path)).Skip(WarmUpStarts).Order().ToList();
        return [new Figure("start_to_first_frame", times[times.Count / 2], "ms", Limit: 1000)];
    }

    private static double StartOnce(string dataFolder)
    {
        var start = new ProcessStartInfo(ProgramPath(), ["--data-dir", dataFolder, "--size", "540x960", "--software"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEODRIVER"] = "offscreen", ["SDL_AUDIO_DRIVER"] = "dummy" },
        };

        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        game.ErrorDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        try
        {
            while (game.StandardOutput.ReadLine() is { } line)
            {
                if (line.Contains(FirstFrameLine, StringComparison.Ordinal))
                {
                    return watch.Elapsed.TotalMilliseconds;
                }

                if (watch.Elapsed > Patience)
                {
                    break;
                }
            }

            throw new InvalidOperationException($"The program drew no frame: it ended with {(game.HasExited ? game.ExitCode : "no exit")}.");
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    /// <summary>The program built beside the benchmark, in the same configuration.</summary>
    private static string ProgramPath()
    {
        var configuration = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Name;
        var program = Path.Combine(AppContext.BaseDirectory, "..", "..", "Quorvane.Desktop", configuration, OperatingSystem.IsWindows() ? "quorvane.exe" : "quorvane");
        return File.Exists(program) ? Path.GetFullPath(program) : throw new FileNotFoundException("The program is not built.", program);
    }
}
