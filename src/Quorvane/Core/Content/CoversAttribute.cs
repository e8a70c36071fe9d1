namespace Quorvane.Core;

/// <summary>
/// Marks a template field whose node, once shown, must lie over the whole of another field's node and take every tap on it,
/// such as a cover that bars a button. The content check shows the cover and tries the taps.
/// </summary>
/// <param name="covered">The name of the field that holds the node underneath.</param>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CoversAttribute(string covered) : Attribute
{
    public string Covered { get; } = covered;
}
