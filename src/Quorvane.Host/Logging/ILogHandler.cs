namespace Quorvane.Host;

/// <summary>Takes log records, on any thread. A replacement usually changes them and hands them to the handler it replaced.</summary>
public interface ILogHandler
{
    void Write(LogRecord record);
}
