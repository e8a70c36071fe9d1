using System.IO.Compression;
using System.Text;

namespace Quorvane.Testing;

/// <summary>Makes small bundles for tests, as a download would bring them.</summary>
public sealed class TestBundle
{
    private readonly Dictionary<string, byte[]> mEntries = new() { [BundleFormat.MarkerEntry] = Encoding.UTF8.GetBytes(BundleFormat.Marker) };

    /// <summary>Starts from what a bundle file holds.</summary>
    public static TestBundle CopyOf(string path)
    {
        var copy = new TestBundle();
        using var archive = ZipFile.OpenRead(path);
        foreach (var entry in archive.Entries)
        {
            var bytes = new byte[entry.Length];
            using var content = entry.Open();
            content.ReadExactly(bytes);
            copy.Entry(entry.FullName, bytes);
        }

        return copy;
    }

    public string ReadData(string name) => Encoding.UTF8.GetString(mEntries[BundleFormat.Data + name]);

    public string ReadTemplate(string name) => Encoding.UTF8.GetString(mEntries[BundleFormat.Templates + name]);

    /// <summary>Adds a template of plain nodes and components; pieces are the content builder's business.</summary>
    public TestBundle Template(string name, string xml) => Entry(BundleFormat.Templates + name, Encoding.UTF8.GetBytes(xml));

    public TestBundle Data(string name, string text) => Entry(BundleFormat.Data + name, Encoding.UTF8.GetBytes(text));

    /// <summary>Drops a data asset, as a bundle packed without it would be.</summary>
    public TestBundle WithoutData(string name)
    {
        mEntries.Remove(BundleFormat.Data + name);
        return this;
    }

    public TestBundle Entry(string name, byte[] bytes)
    {
        mEntries[name] = bytes;
        return this;
    }

    public byte[] ToBytes()
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, content) in mEntries)
            {
                // Sounds are stored, as the content tool stores them: they are played where they lie.
                var level = name.StartsWith(BundleFormat.Sounds, StringComparison.Ordinal) ? CompressionLevel.NoCompression : CompressionLevel.Optimal;
                using var entry = archive.CreateEntry(name, level).Open();
                entry.Write(content);
            }
        }

        return bytes.ToArray();
    }
}
