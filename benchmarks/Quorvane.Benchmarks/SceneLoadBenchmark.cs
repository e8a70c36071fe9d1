/*
 * Times the switch to each place from the main window and reports the longest. Load hands the
 * loading manager a TimedTarget, which passes each call on to the real target and runs a stopwatch
 * from the first Preload until Postload answers Continue. Meanwhile Load steps the game at the
 * pace of real frames.
 */
using System.Diagnostics;

namespace Quorvane.Benchmarks;

/// <summary>
/// From <see cref="ISwitchTarget.Preload"/> to the end of <see cref="Scene.Do"/>, for the slowest place. Each is loaded
/// once, from its file, while the loading window runs and is drawn at sixty frames a second.
/// </summary>
internal static class SceneLoadBenchmark
{
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1.0 / Engine.FramesPerSecond);

    public static IEnumerable<Figure> Run()
    {
        using var game = new DrawnGame();
        return [new Figure("scene_load", DrawnGame.Places.Max(place => { var t = Load(game, place); Console.WriteLine($"PLACE {place.SceneName} {t:F0}"); return t; }), "ms", Limit: 300)];
    }

    private static double Load(DrawnGame game, SceneInfo place)
    {
        game.GoToMainWindow();
        var target = new TimedTarget(new SceneTarget(place.SceneId));
        DrawnGame.Loading.SwitchTo(target);
        game.WaitsForWork = false;
        while (DrawnGame.Loading.IsSwitching)
        {
            var start = Stopwatch.GetTimestamp();
            game.Step();
            // Sleeps only for what the step left of the frame: after 5 ms, some 11.7 ms remain,
            // and after 20 ms none. The stopwatch runs on through the sleep, so waiting for the
            // next frame is part of the load time.
            if (Frame - Stopwatch.GetElapsedTime(start) is { Ticks: > 0 } rest)
            {
                Thread.Sleep(rest);
            }
        }

        game.WaitsForWork = true;
        return target.HasFailed ? throw new InvalidOperationException($"{place.SceneName} did not load.") : target.Watch.Elapsed.TotalMilliseconds;
    }

    private sealed class TimedTarget(SceneTarget scene) : ISwitchTarget
    {
        public Stopwatch Watch { get; } = new();

        public TargetType Type => scene.Type;

        public bool HasFailed => scene.HasFailed;

        public WaitReturn Preload()
        {
            // Starting a stopwatch that already runs changes nothing, so repeated calls keep the
            // first start.
            Watch.Start();
            return scene.Preload();
        }

        public WaitReturn Postload()
        {
            var answer = scene.Postload();
            if (answer == WaitReturn.Continue)
            {
                Watch.Stop();
            }

            return answer;
        }

        public void Release() => scene.Release();

        public void SetParam(object?[] param) => scene.SetParam(param);
    }
}
