using System.IO.Compression;
using System.Text;

namespace Quorvane.Content;

/// <summary>Gathers the entries of a bundle. The same entries always give the same bytes.</summary>
internal sealed class BundleWriter
{
    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly SortedDictionary<string, (byte[] Bytes, bool Compress)> mEntries = new(StringComparer.Ordinal);

    public BundleWriter() => Add(BundleFormat.MarkerEntry, Encoding.UTF8.GetBytes(BundleFormat.Marker));

    /// <param name="compress">False for what is compressed already, or must load fast.</param>
    public void Add(string entry, byte[] bytes, bool compress = true) => mEntries.Add(entry, (bytes, compress));

    public void Save(string path) => AtomicFile.Write(path, stream =>
    {
        using var archive = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true);
        foreach (var (name, (bytes, compress)) in mEntries)
        {
            var entry = archive.CreateEntry(name, compress ? CompressionLevel.Optimal : CompressionLevel.NoCompression);
            entry.LastWriteTime = FixedTime;
            using var content = entry.Open();
            content.Write(bytes);
        }
    });
}
