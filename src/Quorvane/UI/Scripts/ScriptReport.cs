using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Quorvane.UI;

/// <summary>What the log says about a script.</summary>
internal static class ScriptReport
{
    /// <summary>The message, and under it the script's frames of the running call.</summary>
    public static string WithTrace(object? message)
    {
        var trace = new StackTrace(new StackTrace(fNeedFileInfo: true).GetFrames().Where(IsInScript));
        return string.Create(CultureInfo.InvariantCulture, $"{message}\n{trace}").TrimEnd();
    }

    /// <param name="target">The object whose method failed, unless that was static.</param>
    public static string OfError(Type type, object? target, Exception error)
    {
        // The runtime keeps no local variables, so their heading stands alone.
        string?[] lines =
        [
            type.FullName,
            error.Message,
            target is null ? null : "this:" + DescribeFields(target),
            "Local Variables:",
            error.StackTrace,
            error.InnerException?.ToString(),
        ];
        return string.Join('\n', lines.OfType<string>());
    }

    private static bool IsInScript(StackFrame frame) =>
        frame.GetMethod()?.DeclaringType is { } type && ScriptDomain.IsScript(type.Assembly);

    private static string DescribeFields(object target) => string.Join(
        ',',
        from field in target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        select $" {field.Name} = {Describe(field.GetValue(target))}");

    // An object's own text would run more of the script that has just failed.
    private static string Describe(object? value) => value switch
    {
        null => "null",
        string or bool or char or Enum or Entity => $"{value}",
        IFormattable number when value.GetType().IsPrimitive => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.GetType().Name,
    };
}
