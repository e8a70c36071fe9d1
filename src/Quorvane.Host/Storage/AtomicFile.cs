using System.Text;

namespace Quorvane.Host;

/// <summary>Writes files so that a crash leaves the old content or the new, and never a mixture.</summary>
public static class AtomicFile
{
    /// <summary>Lets <paramref name="write"/> fill a temporary file, flushes it to disk and renames it. Missing folders are made.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        using var draft = new FileDraft(path);
        write(draft.Stream);
        draft.Commit();
    }

    public static void WriteBytes(string path, ReadOnlyMemory<byte> bytes) => Write(path, stream => stream.Write(bytes.Span));

    /// <summary>Writes UTF-8 without a byte order mark.</summary>
    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));
}
