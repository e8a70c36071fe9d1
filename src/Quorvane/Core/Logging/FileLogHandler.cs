using System.Globalization;

namespace Quorvane.Core;

/// <summary>
/// Writes the run's log into the data folder, in a file named by the day on which the run began, and deletes the logs of
/// earlier runs. Every record is flushed at once, since the last ones before a crash matter most.
/// </summary>
public sealed class FileLogHandler : LineLog
{
    private const string Extension = ".log";

    private readonly Lock mWriting = new();
    private StreamWriter? mWriter;

    public FileLogHandler()
        : this(ClearEarlierLogs())
    {
    }

    /// <summary>Writes the log into a file of this path, made anew.</summary>
    public FileLogHandler(string path)
    {
        mWriter = File.CreateText(path);
        mWriter.AutoFlush = true;
    }

    public override void Release()
    {
        lock (mWriting)
        {
            mWriter?.Dispose();
            mWriter = null;
        }
    }

    protected override void Append(string line)
    {
        lock (mWriting)
        {
            mWriter?.Write(line + "\n");
        }
    }

    /// <summary>Deletes the logs of earlier runs, and names today's.</summary>
    private static string ClearEarlierLogs()
    {
        // The player may choose any folder for the data, so only files named as ours are deleted.
        foreach (var earlier in Directory.CreateDirectory(Device.DataFolder).GetFiles(".????-??-??" + Extension))
        {
            earlier.Delete();
        }

        var today = Time.LocalNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        return DataFile.PathOf($".{today}{Extension}");
    }
}
