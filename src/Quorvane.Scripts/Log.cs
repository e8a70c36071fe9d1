using System.Diagnostics;
using Quorvane.UI;

namespace ClientScript;

/// <summary>Hides the host's log from the scripts, so that whatever they write comes with their stack trace.</summary>
[StackTraceHidden]
internal static class Log
{
    public static void Info(object? message) => ScriptInstance.DLog(message);

    public static void Warning(object? message) => ScriptInstance.DLogWarning(message);

    public static void Error(object? message) => ScriptInstance.DLogError(message);
}
