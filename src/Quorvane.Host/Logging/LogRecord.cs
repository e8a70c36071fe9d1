namespace Quorvane.Host;

/// <summary>One line of the log. Only errors and exceptions carry a stack trace.</summary>
public sealed record LogRecord(LogLevel Level, string Text, string StackTrace = "")
{
    /// <summary>The node or component that the record is about, if any.</summary>
    public object? Context { get; init; }

    public Exception? Exception { get; init; }
}
