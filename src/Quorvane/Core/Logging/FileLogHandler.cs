using System.Globalization;

namespace Quorvane.Core;

/// <summary>
/// Writes the run's log into the data folder, in a file named by the day on which the run began, and deletes the logs of
/// earlier runs. Every record is flushed at once, since the last ones before a crash matter most.
/// </summary>
/// <remarks>
/// A write that fails, on a full disk say, closes the file: the records that follow are left out for a while, without a
/// failure each, and then the file is opened again at its end. The log in memory has them all.
/// </remarks>
public sealed class FileLogHandler : LineLog
{
    private const string Extension = ".log";

    /// <summary>Real seconds from a failed write to the next try.</summary>
    private const double RetryDelay = 10;

    private readonly Lock mWriting = new();
    private readonly string mPath;
    private StreamWriter? mWriter;
    private bool mIsReleased;
    private double mRetryAt;
    private int mMissing;

    public FileLogHandler()
        : this(ClearEarlierLogs())
    {
    }

    /// <summary>Writes the log into a file of this path, made anew.</summary>
    public FileLogHandler(string path)
    {
        mPath = path;
        mWriter = Open(FileMode.Create);
    }

    public override void Release()
    {
        lock (mWriting)
        {
            mIsReleased = true;
            Close();
        }
    }

    protected override void Append(string line)
    {
        string? failure;
        lock (mWriting)
        {
            failure = TryWrite(line + "\n");
        }

        // Outside the lock: the warning is a record too, and may come back here.
        if (failure is not null)
        {
            Log.Warning($"The log file cannot be written, and is tried again in {RetryDelay} s: {failure}");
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

    /// <returns>Why the file failed, the first time it does after it was written.</returns>
    private string? TryWrite(string text)
    {
        if (mIsReleased)
        {
            return null;
        }

        var wasWritten = mWriter is not null;
        if (!wasWritten && Time.Real < mRetryAt)
        {
            mMissing++;
            return null;
        }

        try
        {
            if (mWriter is null)
            {
                mWriter = Open(FileMode.Append);
                if (mMissing > 0)
                {
                    // On a line of its own, since the failed write may have ended inside a line.
                    mWriter.Write($"\n<{LogLevel.Warning}>:{LogManager.Prefix}{mMissing} records of the log are missing here.\n");
                }
            }

            mWriter.Write(text);
            mMissing = 0;
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Close();
            (mRetryAt, mMissing) = (Time.Real + RetryDelay, mMissing + 1);
            return wasWritten ? failure.Message : null;
        }
    }

    private StreamWriter Open(FileMode mode) =>
        new(new FileStream(mPath, mode, FileAccess.Write, FileShare.Read)) { AutoFlush = true };

    private void Close()
    {
        try
        {
            mWriter?.Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // What it could not flush is counted as missing already; the file is closed all the same.
        }

        mWriter = null;
    }
}
