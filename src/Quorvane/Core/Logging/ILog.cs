namespace Quorvane.Core;

/// <summary>A place that keeps a copy of the log. Any thread may write to it.</summary>
public interface ILog
{
    void LogFormat(LogLevel type, object? context, string format, params object?[] args);

    void LogException(Exception exception, object? context = null);

    void Release();
}
