/*
 * Plays the random monkey against the game from each saved start, in short runs with fixed seeds
 * and in one long run that environment variables turn on and size. Both kinds go through Play,
 * which prepares the save, lets the monkey act, brings it home and writes a summary. A further
 * test asks msbuild for the hang timeout that a long run would get.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Xunit.Abstractions;

namespace Quorvane.Tests.Monkey;

public sealed class MonkeyTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(MonkeyStart.NewPlayer, 101)]
    [InlineData(MonkeyStart.PastTutorial, 202)]
    [InlineData(MonkeyStart.MidGame, 303)]
    [InlineData(MonkeyStart.RichPlayer, 404)]
    public void AMonkeyMeetsNoErrorAndNoNegativeBalanceAndAlwaysFindsTheMainWindow(MonkeyStart start, int seed)
    {
        var monkey = Play(start, seed, 600);
        // With the default homeEvery of 250, 600 actions go home after actions 249 and 499, and
        // Play adds a last time.
        Assert.True(monkey.WaysHome >= 2);
    }

    [Theory]
    [InlineData("", "4m")]
    [InlineData("100000", "104m")]
    public void ALongMonkeyIsNotStoppedAsHungBeforeItsEnd(string actions, string limit)
    {
        // The compiler fills in this source file's path, so the test needs the source tree where
        // it was built.
        var project = Path.Combine(Path.GetDirectoryName(SourceFile())!, "..", "Quorvane.Tests.csproj");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { "msbuild", project, "-getProperty:VSTestBlameHangTimeout" },
            Environment = { [LongMonkeyFactAttribute.Actions] = actions },
            RedirectStandardOutput = true,
        };
        using var msbuild = Process.Start(start)!;
        // Read to the end before waiting: a child that fills the pipe would block, and the wait
        // would never return.
        var output = msbuild.StandardOutput.ReadToEnd();
        msbuild.WaitForExit();

        Assert.Equal(limit, output.Trim());

        static string SourceFile([CallerFilePath] string path = "") => path;
    }

    /// <summary>
    /// A long run, skipped unless MONKEY_ACTIONS is set: that many actions shared by every start, or only by the one that
    /// MONKEY_START names, seeded by MONKEY_SEED (1 by default) and the start's number.
    /// </summary>
    [LongMonkeyFact]
    public void ALongMonkey()
    {
        // The attribute skips the test when the variable is null or empty, so only text that is no
        // number can fail here.
        var actions = long.Parse(Environment.GetEnvironmentVariable(LongMonkeyFactAttribute.Actions)!, CultureInfo.InvariantCulture);
        var seed = int.Parse(Environment.GetEnvironmentVariable("MONKEY_SEED") ?? "1", CultureInfo.InvariantCulture);
        var starts = Environment.GetEnvironmentVariable("MONKEY_START") is { Length: > 0 } only ? [Enum.Parse<MonkeyStart>(only)] : Enum.GetValues<MonkeyStart>();
        foreach (var start in starts)
        {
            // A fault names this combined seed, not MONKEY_SEED: 12 is seed 1 with MidGame. The
            // division drops its remainder, so 1001 actions over four starts give 250 each.
            Play(start, (seed * 10) + (int)start, actions / starts.Length);
        }
    }

    private Monkey Play(MonkeyStart start, int seed, long actions)
    {
        var clock = Stopwatch.StartNew();
        using var game = TestGame.Online();
        MonkeySave.Prepare(game, start);
        var monkey = new Monkey(game, start, seed);
        if (Environment.GetEnvironmentVariable("MONKEY_TRACE_FROM") is { Length: > 0 } from)
        {
            var first = long.Parse(from, CultureInfo.InvariantCulture);
            monkey.Trace = line =>
            {
                // Action still holds the number of the action just played, because Monkey raises
                // it only after the trace.
                if (monkey.Action >= first)
                {
                    output.WriteLine(line);
                }
            };
        }

        try
        {
            monkey.Play(actions);
            // Play has ended any outage by now, so this last way home has the network.
            monkey.GoHome();
        }
        catch (MonkeyFaultException)
        {
            // The fault says more than the errors that it leaves behind.
            game.TakeErrors();
            throw;
        }

        output.WriteLine(
            $"{start} seed {seed}: {monkey.Action} actions in {clock.Elapsed.TotalSeconds:F1} s, {monkey.Restarts} restarts, " +
            $"{monkey.Outages} outages, {monkey.WaysHome} ways home, {monkey.WindowsSeen.Count} windows seen: " +
            string.Join(" ", monkey.WindowsSeen.Order(StringComparer.Ordinal)));
        return monkey;
    }
}
