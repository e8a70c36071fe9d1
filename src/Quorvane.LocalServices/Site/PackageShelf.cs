using System.Security.Cryptography;

namespace Quorvane.LocalServices;

/// <summary>Publishes the plain files of one folder as downloadable packages.</summary>
internal sealed class PackageShelf(string folder)
{
    public const string ListName = "packageinfo.json";

    // The list's format: from this size on, a digest covers only the first byte of every stride.
    private const long SmallestSampledFile = 3 * 1024 * 1024;
    private const int SampleStride = 201;

    // A link could lead out of the site.
    private static readonly EnumerationOptions PlainFiles =
        new() { AttributesToSkip = FileAttributes.ReparsePoint | FileAttributes.Hidden | FileAttributes.System };

    /// <summary>The package list, of the folder as it is now.</summary>
    public JsonData List()
    {
        var entries = new JsonData();
        foreach (var file in Files().OrderBy(file => file.Name, StringComparer.Ordinal))
        {
            entries[file.Name] = new JsonData { ["len"] = file.Length, ["md5"] = Digest(file) };
        }

        return new JsonData { ["filelist"] = entries };
    }

    /// <summary>The name is looked for among the files, and never becomes part of a path.</summary>
    public FileInfo? Find(string name) => Files().FirstOrDefault(file => file.Name == name);

    private static string Digest(FileInfo file)
    {
        using var stream = file.OpenRead();
        using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        var isSampled = stream.Length >= SmallestSampledFile;
        var stride = new byte[SampleStride];
        while (stream.ReadAtLeast(stride, stride.Length, throwOnEndOfStream: false) is > 0 and var count)
        {
            md5.AppendData(stride, 0, isSampled ? 1 : count);
        }

        return Convert.ToHexStringLower(md5.GetHashAndReset());
    }

    private IEnumerable<FileInfo> Files() =>
        Directory.CreateDirectory(folder).EnumerateFiles("*", PlainFiles).Where(file => file.Name != ListName);
}
