using System.Diagnostics;

namespace Quorvane.Desktop.Tests;

/// <summary>The real program in a process of its own, cut off from any display that the tests might have.</summary>
internal sealed class RunningProgram : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process mProcess;
    private readonly Task<string> mErrors;

    /// <param name="videoDriver">SDL's "dummy" shows nothing; null leaves the choice to the program.</param>
    /// <param name="folder">Where the program is, if not beside the tests.</param>
    public RunningProgram(string dataFolder, string? videoDriver = "dummy", string? folder = null)
    {
        var program = Path.Combine(folder ?? AppContext.BaseDirectory, "quorvane.dll");
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host, [program, "--data-dir", dataFolder, "--size", "180x320"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var name in new[] { "DISPLAY", "WAYLAND_DISPLAY", "XDG_RUNTIME_DIR", "SDL_VIDEODRIVER", "SDL_VIDEO_DRIVER" })
        {
            start.Environment.Remove(name);
        }

        if (videoDriver is not null)
        {
            start.Environment["SDL_VIDEO_DRIVER"] = videoDriver;
        }

        mProcess = Process.Start(start)!;
        mErrors = mProcess.StandardError.ReadToEndAsync();
    }

    public Task WaitUntilPlaying() => ReadUntil("Drawing with");

    /// <summary>Waits for a line of the log that holds the text, and answers the lines up to it.</summary>
    public async Task<string> ReadUntil(string text)
    {
        var lines = "";
        using var patience = new CancellationTokenSource(Patience);
        while (await mProcess.StandardOutput.ReadLineAsync().WaitAsync(patience.Token) is { } line)
        {
            lines += line + "\n";
            if (line.Contains(text, StringComparison.Ordinal))
            {
                return lines;
            }
        }

        throw new InvalidOperationException($"The program ended: {lines}{await mErrors}");
    }

    public async Task<(int ExitCode, string Errors)> WaitForEnd()
    {
        await mProcess.StandardOutput.ReadToEndAsync().WaitAsync(Patience);
        await mProcess.WaitForExitAsync().WaitAsync(Patience);
        return (mProcess.ExitCode, await mErrors);
    }

    public void Signal(string name)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -s {name} {mProcess.Id}"]);
        kill.WaitForExit();
    }

    /// <summary>Kills it, if it still runs.</summary>
    public void Dispose()
    {
        mProcess.Kill();
        mProcess.WaitForExit();
        mProcess.Dispose();
    }
}
