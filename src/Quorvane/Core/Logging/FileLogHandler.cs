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
    {
        // The player may choose any folder for the data, so only files named as ours are deleted.
        foreach (var earlier in Directory.CreateDirectory(Device.DataFolder).GetFiles(".????-??-??" + Extension))
        {
            earlier.Delete();
        }

        var today = Time.LocalNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        mWriter = File.CreateText(DataFile.PathOf($".{today}{Extension}"));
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
}
