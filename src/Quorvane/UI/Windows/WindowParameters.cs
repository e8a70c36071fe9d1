using System.Globalization;

namespace Quorvane.UI;

/// <summary>
/// Reads the positional array that a window or a list cell is given. Whole numbers and enumerations stand in for each
/// other, so an opener need not know whether an id is an <c>int</c> or a <c>uint</c>.
/// </summary>
/// <example><code>
/// var sceneId = param.At&lt;int&gt;(0);
/// var back = param.Optional&lt;Action&gt;(1);
/// </code></example>
public static class WindowParameters
{
    /// <exception cref="WindowParameterException">The parameter is missing, null or of another type.</exception>
    public static T At<T>(this object?[] param, int index) => param.ElementAtOrDefault(index) switch
    {
        T value => value,
        Enum or int or uint or long or ulong when typeof(T).IsEnum => (T)Enum.ToObject(typeof(T), param[index]!),
        Enum or int or uint or long or ulong when Type.GetTypeCode(typeof(T)) is >= TypeCode.SByte and <= TypeCode.Double =>
            (T)Convert.ChangeType(param[index]!, typeof(T), CultureInfo.InvariantCulture),
        var other => throw new WindowParameterException(index, typeof(T), other),
    };

    /// <summary>As <see cref="At"/>, but a missing or null parameter gives null, zero or false.</summary>
    public static T? Optional<T>(this object?[] param, int index) =>
        param.ElementAtOrDefault(index) is null ? default : param.At<T>(index);
}
