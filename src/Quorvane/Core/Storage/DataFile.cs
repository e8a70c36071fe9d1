namespace Quorvane.Core;

/// <summary>What the files of the data folder have in common.</summary>
public static class DataFile
{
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
    /// holds may still be recovered by hand.
    /// </summary>
    public static void KeepDamagedCopy(string path) => KeepAside(path, aside => AtomicFile.WriteBytes(aside, File.ReadAllBytes(path)));

    /// <summary>As <see cref="KeepDamagedCopy"/>, by renaming: that takes neither room on the disk nor the right to read.</summary>
    public static void MoveDamagedAside(string path) => KeepAside(path, aside => File.Move(path, aside));

    private static void KeepAside(string path, Action<string> keepAs)
    {
        if (!File.Exists(path))
        {
            return;
        }

        var aside = Enumerable.InfiniteSequence(1, 1).Select(number => $"{path}.damaged-{number}").First(name => !Path.Exists(name));
        keepAs(aside);
        Log.Warning($"The unreadable file is kept as {Path.GetFileName(aside)}.");
    }
}
