/*
 * Starts the real program four times on one data folder, stops it at a chosen log line, and checks
 * from the logs and the files that the player survived.
 */
using System.Text.RegularExpressions;

namespace Quorvane.Desktop.Tests;

public sealed class KilledProgramTests : IDisposable
{
    /// <summary>Logged just before the file is written.</summary>
    private const string Saving = "Save player data";

    /// <summary>By now the first save is complete.</summary>
    private const string Uploading = "UpdatePlayerData is sent.";

    private readonly TempFolder mFolder = new();

    public void Dispose() => mFolder.Dispose();

    [Fact]
    public async Task KilledWhileItWritesTheGameStartsAgainWithItsLastCompleteSave()
    {
        var logs = new List<string>();
        // The first run may end before any save is complete. The second goes on until one is, so
        // the runs from the third on must load it.
        foreach (var moment in new[] { Saving, Uploading, Saving, Saving })
        {
            using var game = new RunningProgram(mFolder.Path);
            logs.Add(await game.ReadUntil(moment));
        }

        Assert.All(logs, log => Assert.Contains("Login game server success.", log, StringComparison.Ordinal));
        Assert.All(logs, log => Assert.DoesNotMatch("(?m)^(Error|Exception):", log));
        Assert.All(logs[2..], log => Assert.Contains("Load local playerData success.", log, StringComparison.Ordinal));

        // A log without a match would add an empty name, so Single also fails if one run names no
        // player.
        var account = Assert.Single(logs.Select(log => Regex.Match(log, @"player (\w+) initial").Groups[1].Value).Distinct());
        Assert.True(File.Exists(mFolder[account + ".dat"]));
        Assert.Empty(Directory.GetFiles(mFolder.Path, "*damaged*", SearchOption.AllDirectories));
    }
}
