namespace Quorvane.Core;

/// <summary>A component of which the game has one. The instance constructed last is the registered one.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    private static readonly PerRun<T> mThis = new();

    protected Singleton() => mThis.Value = (T)this;

    /// <summary>
    /// The registered instance. It is null until one is constructed; the root template constructs them all before any
    /// hook runs, so callers need not test.
    /// </summary>
    public static T GetSingleton() => mThis.Value;

    public void ReleaseSingleton() => mThis.Value = null!;
}
