using System.Text;

namespace Quorvane.Core;

/// <summary>A plain text file: UTF-8 behind a byte order mark.</summary>
public class StringFile : IDataFile<string>
{
    public virtual string? Load(string filename) => File.Exists(filename) ? File.ReadAllText(filename) : null;

    public virtual void Save(string filename, string data) =>
        AtomicFile.WriteBytes(filename, (byte[])[.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(data)]);
}
