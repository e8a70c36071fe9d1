using System.Text;

namespace Quorvane.Host;

/// <summary>A file as it is: a table, a word list, an assembly.</summary>
public sealed class DataAsset(string name, byte[] bytes) : Asset(name)
{
    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes read as UTF-8.</summary>
    public string Text => field ??= Encoding.UTF8.GetString(Bytes);
}
