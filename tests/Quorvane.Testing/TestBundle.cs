using System.IO.Compression;
using System.Text;

namespace Quorvane.Testing;

/// <summary>Makes small bundles for tests, as a download would bring them.</summary>
public sealed class TestBundle
{
    private readonly Dictionary<string, byte[]> mEntries = new() { [BundleFormat.MarkerEntry] = Encoding.UTF8.GetBytes(BundleFormat.Marker) };

    /// <summary>Adds a template of plain nodes and components; pieces are the content builder's business.</summary>
    public TestBundle Template(string name, string xml) => Entry(BundleFormat.Templates + name, Encoding.UTF8.GetBytes(xml));

    public TestBundle Data(string name, string text) => Entry(BundleFormat.Data + name, Encoding.UTF8.GetBytes(text));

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
                using var entry = archive.CreateEntry(name).Open();
                entry.Write(content);
            }
        }

        return bytes.ToArray();
    }
}
