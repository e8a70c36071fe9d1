namespace Quorvane.UI;

/// <summary>A window or a list cell was given no parameter where it needs one, or one of another type.</summary>
public sealed class WindowParameterException(int index, Type expected, object? given) : ArgumentException(
    $"Parameter {index} should be {expected.Name}, and is {given?.GetType().Name ?? "missing"}.", "param")
{
    public int Index { get; } = index;

    public Type Expected { get; } = expected;

    /// <summary>What was given; null when nothing was.</summary>
    public object? Given { get; } = given;
}
