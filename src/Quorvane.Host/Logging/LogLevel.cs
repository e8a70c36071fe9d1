/*
 * Tags a log record; the console prefixes all but Log.
 */
namespace Quorvane.Host;

public enum LogLevel
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
