using System.Globalization;

namespace Quorvane.Core;

/// <summary>From its creation on, puts a prefix before every message of the run's log.</summary>
public sealed class PrefixLogModifer : ILogHandler
{
    private readonly string mPrefix;
    private readonly ILogHandler mNext = Log.Handler;

    public PrefixLogModifer(string prefix)
    {
        mPrefix = prefix;
        Log.Handler = this;
    }

    public void Write(LogRecord record) => mNext.Write(record with
    {
        Text = mPrefix + record.Text,
        Exception = record.Exception is { } cause ? new InvalidOperationException(mPrefix + cause.Message, cause) : null,
    });

    public void LogFormat(LogLevel type, object? context, string format, params object?[] args) =>
        Write(new LogRecord(type, string.Format(CultureInfo.InvariantCulture, format, args)) { Context = context });

    public void LogException(Exception exception, object? context = null) =>
        Write(new LogRecord(LogLevel.Exception, exception.Message, exception.StackTrace ?? "")
        {
            Context = context,
            Exception = exception,
        });
}
