namespace Quorvane.Core;

/// <summary>What the files of the data folder have in common.</summary>
public static class DataFile
{
    private const string Damaged = "damaged";

    /// <summary>The full path of a file in the data folder.</summary>
    public static string PathOf(string filename) => Path.Join(Device.DataFolder, filename);

    public static void CreateIfMissing(string path)
    {
        if (!File.Exists(path))
        {
            AtomicFile.WriteBytes(path, default);
        }
    }

    /// <summary>
    /// Copies an unreadable file that is about to be replaced to "NAME.damaged-N", with the first N that is free: what it
    /// holds may still be recovered by hand. A folder in the file's place is moved there.
    /// </summary>
    public static void KeepDamagedCopy(string path)
    {
        if (Directory.Exists(path))
        {
            MoveDamagedAside(path);
            return;
        }

        KeepAside(path, Damaged, aside => AtomicFile.WriteBytes(aside, File.ReadAllBytes(path)));
    }

    /// <summary>As <see cref="KeepDamagedCopy"/>, by renaming: that takes neither room on the disk nor the right to read.</summary>
    public static void MoveDamagedAside(string path) => MoveAside(path, Damaged);

    /// <summary>Renames a file, or a folder, to "NAME.REASON-N", with the first N that is free.</summary>
    public static void MoveAside(string path, string reason) => KeepAside(path, reason, aside =>
    {
        if (Directory.Exists(path))
        {
            Directory.Move(path, aside);
        }
        else
        {
            File.Move(path, aside);
        }
    });

    private static void KeepAside(string path, string reason, Action<string> keepAs)
    {
        if (!Path.Exists(path))
        {
            return;
        }

        var aside = Enumerable.InfiniteSequence(1, 1).Select(number => $"{path}.{reason}-{number}").First(name => !Path.Exists(name));
        keepAs(aside);
        Log.Warning($"The file {Path.GetFileName(path)} is kept as {Path.GetFileName(aside)}.");
    }
}
