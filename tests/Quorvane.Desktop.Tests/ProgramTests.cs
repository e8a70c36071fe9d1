/*
 * Starts the real program as a process of its own and checks how it ends. Most tests expect a
 * refusal, which AssertRefused checks: one line of errors with the reason, and the exit code for
 * failure. Tests of a damaged installation first write into a game folder, then call CopyProgram
 * to put the program beside it, and start that copy, so the build under test stays as it is.
 */
using System.IO.Compression;
using System.Text;

namespace Quorvane.Desktop.Tests;

public sealed class ProgramTests : IDisposable
{
    private readonly TempFolder mFolder = new();

    public void Dispose() => mFolder.Dispose();

    [LinuxFact]
    public async Task ASignalEndsTheGameInGoodOrder()
    {
        using var game = new RunningProgram(mFolder.Path);
        await game.WaitUntilPlaying();

        game.Signal("TERM");

        Assert.Equal((0, ""), await game.WaitForEnd());
    }

    [Fact]
    public async Task ASecondCopyIsRefusedUntilTheFirstIsKilled()
    {
        using (var first = new RunningProgram(mFolder["new/data"]))
        {
            await first.WaitUntilPlaying();
            // The same folder spelt another way, so the check must not rest on comparing the paths
            // as they were given.
            await AssertRefused(new RunningProgram(mFolder["new/../new/data"]), "already running");
        }

        // The first program is disposed at the end of the block above; its hold on the folder must
        // be gone by now.
        using var third = new RunningProgram(mFolder["new/data"]);
        await third.WaitUntilPlaying();
    }

    [Fact]
    public Task AnUnwritableDataFolderIsNamed() =>
        AssertRefused(new RunningProgram(Path.Combine(mFolder.Write("a file", ""), "data")), "data\" cannot be written to");

    [LinuxFact]
    public Task WithoutADisplayTheGameDoesNotRunUnseen() =>
        AssertRefused(new RunningProgram(mFolder.Path, videoDriver: null), "no display");

    [Fact]
    public async Task ABadBootBundleIsNamed()
    {
        // Writing the empty file also creates the folders that CopyProgram needs; the loop
        // replaces it for each case.
        var boot = mFolder.Write("game/bundles/boot", "");
        CopyProgram();
        // The cases go one step further each time: no file, a zip without its end, a zip without
        // the marker, a marked one without the Root template, and one whose template uses a
        // component that is refused.
        var marker = (BundleFormat.MarkerEntry, BundleFormat.Marker);
        (byte[]? Bytes, string Reason)[] cases =
        [
            (null, "boot\" cannot be read"),
            (Zip(marker, ("templates/Root", "<Node />"))[..^30], "boot\" is cut short"),
            (Zip(("readme", "Hello")), "boot\" was not made for this game"),
            (Zip(marker), "has no template \"Root\""),
            (Zip(marker, ("templates/Root", "<Node><Process /></Node>")), "Process"),
        ];
        foreach (var (bytes, reason) in cases)
        {
            File.Delete(boot);
            if (bytes is not null)
            {
                File.WriteAllBytes(boot, bytes);
            }

            await AssertRefused(new RunningProgram(mFolder["data"], folder: mFolder["game"]), reason);
        }
    }

    [Fact]
    public async Task ABrokenInstallationIsRefusedAtTheStart()
    {
        mFolder.Write("game/bundles/streamingfiles.json", """{ "tables": true }""");
        mFolder.Write("game/bundles/tables", "PK");
        CopyProgram();
        await AssertRefused(new RunningProgram(mFolder["data"], folder: mFolder["game"]), "tables\" is cut short");

        // The tables bundle is still cut short, yet the error must now name the missing library.
        Array.ForEach(Directory.GetFiles(mFolder["game"], "libSkiaSharp.*"), File.Delete);
        await AssertRefused(new RunningProgram(mFolder["data"], folder: mFolder["game"]), "libSkiaSharp");
    }

    [Fact]
    public async Task DamageInAnEntryThatTheStartReadsIsNamedBeforeTheGameRuns()
    {
        // The global scene's music lies in a bundle that it shares with the places, which the start reads whole too.
        (string Group, string Entry, string[] Beside)[] damages =
        [
            ("ui_opening", "pages/3", []), ("tables", "data/English", []), ("ui_global", "pages/0", []),
            ("scenes_global", "sounds/scene/win", []), ("sounds_music_moonlight", "sounds/music/moonlight", ["scenes_global"]),
        ];
        mFolder.Write("game/bundles/streamingfiles.json", "{}");
        CopyProgram();
        foreach (var (group, entry, beside) in damages)
        {
            var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "bundles", group));
            var name = Encoding.UTF8.GetBytes(entry);

            // The first copy of a name is in the entry's local header, which its data follows: flip some of that, keeping the size.
            var at = bytes.AsSpan().IndexOf(name);
            // In a zip's local header the two bytes before the name hold the length of the extra
            // field, which lies between the name and the data.
            var data = at + name.Length + BitConverter.ToUInt16(bytes, at - 2);
            bytes.AsSpan(data + 100, 8).Reverse();
            // Reversing eight bytes could leave them as they were, but this XOR is sure to change
            // one. The entry's data has to be more than 200 bytes long for both changes to land in
            // it.
            bytes[data + 200] ^= 0x5A;
            File.WriteAllBytes(mFolder[$"game/bundles/{group}"], bytes);
            // Names just the bundles of this case, as those of earlier cases remain in the folder.
            var listed = new JsonData { [group] = true };
            foreach (var other in beside)
            {
                // Overwriting matters for scenes_global, which the case before has left damaged;
                // here it must be intact, so that the music bundle is the one at fault.
                File.Copy(Path.Combine(AppContext.BaseDirectory, "bundles", other), mFolder[$"game/bundles/{other}"], overwrite: true);
                listed[other] = true;
            }

            mFolder.Write("game/bundles/streamingfiles.json", listed.ToJson());

            await AssertRefused(new RunningProgram(mFolder["data"], folder: mFolder["game"]), $"{group}\" is damaged at \"{entry}\"");
        }
    }

    [Fact]
    public void EveryLibraryThatShipsHasItsLicence()
    {
        var licences = Path.Combine(AppContext.BaseDirectory, "licences");
        var notice = File.ReadAllText(Path.Combine(licences, "libraries.txt"));
        // Keys have the form name/version. The version is cut off, and so is a native suffix, so
        // that SkiaSharp.NativeAssets.Linux is looked up as SkiaSharp.
        var packages = JsonData.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "quorvane.deps.json")))["libraries"].Members
            .Where(library => (string)library.Value["type"] == "package")
            .Select(library => library.Key.Split('/')[0].Split(".NativeAssets")[0]);

        Assert.All(packages, package => Assert.Contains(package, notice, StringComparison.Ordinal));
        Assert.Contains("freetype", File.ReadAllText(Path.Combine(licences, "skia.txt")), StringComparison.Ordinal);
    }

    /// <summary>
    /// Copies the files but no subfolders, so the copy has just the bundles that a test writes. The
    /// game folder must exist already, and a second call in one test would fail on the existing
    /// files.
    /// </summary>
    private void CopyProgram()
    {
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
        {
            File.Copy(file, mFolder[$"game/{Path.GetFileName(file)}"]);
        }
    }

    /// <summary>
    /// Takes over the program and disposes it, also when an assertion fails.
    /// </summary>
    private static async Task AssertRefused(RunningProgram program, string reason)
    {
        using (program)
        {
            var (exitCode, errors) = await program.WaitForEnd();
            Assert.Contains(reason, Assert.Single(errors.TrimEnd().Split('\n')), StringComparison.Ordinal);
            Assert.Equal(CommandLine.Failure, exitCode);
        }
    }

    private static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory when it is disposed, so this block has to end before
        // the bytes are taken.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, text) in entries)
            {
                // Closed at the end of each round, because a zip that is being created allows one
                // open entry at a time.
                using var entry = archive.CreateEntry(name).Open();
                entry.Write(Encoding.UTF8.GetBytes(text));
            }
        }

        return bytes.ToArray();
    }
}
