namespace Quorvane.Core;

/// <summary>What the files of the data folder have in common.</summary>
public static class DataFile
{
    /// <summary>The full path of a file in the data folder.</summary>
    public static string PathOf(string filename) => Path.Join(Engine.Current.Machine.DataFolder, filename);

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
    public static void KeepDamagedCopy(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        var copy = Enumerable.InfiniteSequence(1, 1).Select(number => $"{path}.damaged-{number}").First(name => !Path.Exists(name));
        AtomicFile.WriteBytes(copy, File.ReadAllBytes(path));
        Log.Warning($"The unreadable file is kept as {Path.GetFileName(copy)}.");
    }
}
