using System.Globalization;

namespace Quorvane.Core;

/// <summary>A log that keeps every record as plain text.</summary>
public abstract class LineLog : ILog
{
    public void LogFormat(LogLevel type, object? context, string format, params object?[] args) =>
        Append(string.Format(CultureInfo.InvariantCulture, format, args));

    public void LogException(Exception exception, object? context = null) => Append($"{exception.Message}\n{exception.StackTrace}");

    public virtual void Release()
    {
    }

    /// <summary>Called on the thread that logged.</summary>
    protected abstract void Append(string line);
}
