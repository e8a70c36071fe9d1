namespace Quorvane.Core;

/// <summary>
/// Waits for any or for all of its members. They are asked in order and only until the answer is settled, so a
/// countdown placed after a condition runs only while the condition is waited for.
/// </summary>
public sealed class WaitForMultiObjects(WaitForMultiObjects.WaitForType type, params IAwaitable[] members) : IAwaitable
{
    public enum WaitForType
    {
        WaitForAny,
        WaitForAll,
    }

    /// <summary>The answer of a phase of a screen switch.</summary>
    public enum WaitReturn
    {
        Continue,
        Wait,
    }

    public bool KeepWaiting() => type == WaitForType.WaitForAll
        ? Array.Exists(members, member => member.KeepWaiting())
        : Array.TrueForAll(members, member => member.KeepWaiting());
}
