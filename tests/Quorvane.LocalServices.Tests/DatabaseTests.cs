/*
 * Checks what the server leaves on disk and how it copes with a database file that it cannot use.
 * The tests reach the database through TestServer: they log in, upload, then restart the server or
 * tamper with the file, and judge by the replies, the files and the log.
 */
using System.Text;

namespace Quorvane.LocalServices.Tests;

public sealed class DatabaseTests : IDisposable
{
    /// <summary>
    /// Damage is done by position in the SQLite file: the first page holds the header, and the four
    /// bytes at 60 hold the user version, highest byte first.
    /// </summary>
    private const int PageSize = 4096;
    private const int UserVersionOffset = 60;

    private readonly TestServer mServer = new();

    public void Dispose() => mServer.Dispose();

    [Fact]
    public async Task NeitherKeyNorSessionIsStored()
    {
        var player = await mServer.LogIn("a key to keep secret");
        await player.Upload(new { nickname = "In plain sight" });

        mServer.Restart();

        var file = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(mServer.DatabasePath)!));
        // Latin1 turns each byte into one character, so plain text can be sought in a binary file.
        // Finding the nickname first proves that the search works and that the data was written.
        var stored = File.ReadAllText(file, Encoding.Latin1);
        Assert.Contains("In plain sight", stored, StringComparison.Ordinal);
        Assert.DoesNotContain("keep secret", stored, StringComparison.Ordinal);
        Assert.DoesNotContain(player.Cookie!.Split('=')[1], stored, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public async Task EachDamagedFileIsSetAsideAndANewOneBegun()
    {
        // In turn: no database at all, half a file, a sound first page with ruined ones after it,
        // and a sound file whose version is 99.
        Func<byte[], byte[]>[] damages =
        [
            _ => "This is no database, whatever its name."u8.ToArray(),
            file => file[..(file.Length / 2)],
            file => [.. file[..PageSize], .. file[PageSize..].Select(_ => (byte)0xFF)],
            file => [.. file[..UserVersionOffset], 0, 0, 0, 99, .. file[(UserVersionOffset + 4)..]],
        ];
        var player = await mServer.LogIn();

        foreach (var (index, damage) in damages.Index())
        {
            await player.Upload(new { dataVersion = "desk" });
            byte[] damaged = [];
            mServer.Restart(meanwhile: () =>
            {
                damaged = damage(File.ReadAllBytes(mServer.DatabasePath));
                File.WriteAllBytes(mServer.DatabasePath, damaged);
            });

            // An empty dataVersion shows that the new database knows nothing of the upload. This
            // login also gives the session under which the next round uploads.
            Assert.Equal("", (string?)(await player.LogIn())["dataVersion"]);
            Assert.Equal(damaged, File.ReadAllBytes($"{mServer.DatabasePath}.damaged{index + 1}"));
            Assert.Contains($"damaged{index + 1}", mServer.TakeLog(), StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task AFileThatCannotBeOpenedIsAnErrorUntilItCan()
    {
        Directory.CreateDirectory(mServer.DatabasePath);

        Assert.Equal("ServerError", await new Client(mServer).ErrorOf("login", new { msgId = "LoginReq", sessionKey = "k" }));
        Assert.Contains("unable to open", mServer.TakeLog(), StringComparison.Ordinal);

        // Delete throws if the folder is gone or not empty, so the server must have left it alone.
        // The login after it succeeds without a restart.
        Directory.Delete(mServer.DatabasePath);
        await mServer.LogIn();
    }
}
