using System.Collections;
using System.Reflection;

namespace Quorvane.UI;

/// <summary>
/// Runs a script object as a routine. The object needs no interface, and may lack any of an enumerator's members.
/// Whatever it yields that cannot be awaited waits one frame.
/// </summary>
public sealed class CoroutineAdapter(object script) : Steps, IEnumerator<object?>
{
    private readonly MethodInfo? mCurrent = Find(script, "get_Current", typeof(IEnumerator));
    private readonly MethodInfo? mMoveNext = Find(script, nameof(MoveNext), typeof(IEnumerator));
    private readonly MethodInfo? mReset = Find(script, nameof(Reset), typeof(IEnumerator));
    private readonly MethodInfo? mDispose = Find(script, nameof(Dispose), typeof(IDisposable));

    public object? Current => Call(mCurrent);

    IAwaitable? Steps.Current => Current as IAwaitable;

    public bool MoveNext() => Call(mMoveNext) is true;

    public void Reset() => Call(mReset);

    public void Dispose() => Call(mDispose);

    public override string? ToString() => script.ToString();

    /// <summary>The class's method of that name, or else its explicit implementation of the interface's.</summary>
    private static MethodInfo? Find(object script, string name, Type face) =>
        script.GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
        ?? (face.IsInstanceOfType(script) ? face.GetMethod(name) : null);

    private object? Call(MethodInfo? method) => method?.Invoke(script, BindingFlags.DoNotWrapExceptions, null, null, null);
}
