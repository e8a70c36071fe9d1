namespace Quorvane.Host;

/// <summary>The next content of a file, under a temporary name. Disposed without <see cref="Commit"/>, it leaves nothing.</summary>
internal sealed class FileDraft : IDisposable
{
    private readonly string mPath;
    private bool mCommitted;

    public FileDraft(string path)
    {
        mPath = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(mPath)!);
        Stream = new FileStream(mPath + ".tmp", FileMode.Create, FileAccess.ReadWrite, FileShare.None);
    }

    public FileStream Stream { get; }

    /// <summary>Flushes the content to disk and gives it the file's name.</summary>
    public void Commit()
    {
        Stream.Flush(flushToDisk: true);
        Stream.Dispose();
        File.Move(Stream.Name, mPath, overwrite: true);
        mCommitted = true;
    }

    public void Dispose()
    {
        if (mCommitted)
        {
            return;
        }

        try
        {
            Stream.Dispose();
        }
        finally
        {
            // Closing flushes, which fails again on a full disk.
            File.Delete(Stream.Name);
        }
    }
}
