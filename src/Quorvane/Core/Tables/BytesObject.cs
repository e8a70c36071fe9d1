namespace Quorvane.Core;

/// <summary>Named binary data.</summary>
public sealed class BytesObject(string name, byte[] content) : Asset(name)
{
    public byte[] Content { get; set; } = content;

    /// <summary>A new reader of little-endian values, at the start of the content.</summary>
    public BinaryReader BinaryReader => new(new MemoryStream(Content, writable: false));
}
