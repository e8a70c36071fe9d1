namespace Quorvane.Content;

/// <summary>Lists sources in the same order on every system. A missing folder is empty, and hidden files do not count.</summary>
internal static class SourceFiles
{
    /// <summary>The files of a folder and its sub-folders.</summary>
    public static IEnumerable<string> Under(string folder, string pattern = "*") =>
        Sorted(Directory.Exists(folder) ? Directory.GetFiles(folder, pattern, SearchOption.AllDirectories) : []);

    /// <summary>The sub-folders of a folder that holds nothing else; a file astray among them is reported.</summary>
    public static IEnumerable<string> FoldersOf(string folder, Problems problems)
    {
        if (!Directory.Exists(folder))
        {
            return [];
        }

        foreach (var stray in Sorted(Directory.GetFiles(folder)))
        {
            problems.Report(new SourceLine(stray), $"A file in \"{Path.GetFileName(folder)}\" belongs in a sub-folder.");
        }

        // Git leaves the folders of deleted files behind.
        return Sorted(Directory.GetDirectories(folder)).Where(child => Under(child).Any());
    }

    private static IEnumerable<string> Sorted(string[] paths) => paths
        .Where(path => !Path.GetFileName(path).StartsWith('.'))
        .OrderBy(path => path.Replace('\\', '/'), StringComparer.Ordinal);
}
