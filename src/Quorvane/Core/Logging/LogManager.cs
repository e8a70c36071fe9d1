namespace Quorvane.Core;

/// <summary>Marks every message of the log as the game's, and copies the log to a file and to a server where asked to.</summary>
public sealed class LogManager : Singleton<LogManager>, IManagerBase
{
    public const string Prefix = "<Quorvane> ";

    public bool UseNetLog;
    public bool UseFileLog;
    public string NetLogAddress = "";

    /// <summary>Real seconds between the batches of the network log.</summary>
    public float NetLogRefreshTime = 0.5f;

    private FileLogHandler? mFileLog;
    private NetLogHandler? mNetLog;

    public void Initial()
    {
        _ = new PrefixLogModifer(Prefix);
        if (UseFileLog)
        {
            // A log file that cannot be made must not keep the game from starting.
            Log.Guard(() => mFileLog = new FileLogHandler(), this);
        }

        mNetLog = UseNetLog ? new NetLogHandler() : null;
        Log.Written += OnWritten;
    }

    public void Release()
    {
        Log.Written -= OnWritten;
        mFileLog?.Release();
        mNetLog?.Release();
    }

    /// <summary>Copies one record to the file and the server. Any thread may call this.</summary>
    public void HandleLog(string message, string stackTrace, LogLevel type)
    {
        var format = type is LogLevel.Error or LogLevel.Exception ? "<{0}>:{1}\n{2}" : "<{0}>:{1}";
        mFileLog?.LogFormat(type, null, format, type, message, stackTrace);
        mNetLog?.LogFormat(type, null, format, type, message, stackTrace);
    }

    private void OnWritten(LogRecord record) => HandleLog(record.Text, record.StackTrace, record.Level);
}
