using System.Diagnostics;

namespace Quorvane.Tests;

/// <summary>Runs the programs of the machine as filters.</summary>
public static class Tool
{
    public static bool IsInstalled(string program) => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator)
        .Any(folder => File.Exists(Path.Join(folder, OperatingSystem.IsWindows() ? program + ".exe" : program)));

    /// <summary>What the program prints for the input. It must succeed.</summary>
    public static byte[] Filter(byte[] input, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true };
        using var process = Process.Start(start)!;

        // On a thread of its own, or both sides would wait once the pipes are full.
        var feeder = new Thread(() =>
        {
            try
            {
                using var pipe = process.StandardInput.BaseStream;
                pipe.Write(input);
            }
            catch (IOException)
            {
                // The program gave up early, and its exit code says so.
            }
        });
        feeder.Start();

        var output = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(output);
        feeder.Join();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output.ToArray();
    }
}
