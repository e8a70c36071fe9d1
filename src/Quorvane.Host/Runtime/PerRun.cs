namespace Quorvane.Host;

/// <summary>
/// A static that lasts one run of the game: keep it in a static readonly field, and every <see cref="Engine"/> has a
/// value of its own. A disposable value that <paramref name="create"/> made is disposed with the engine.
/// </summary>
public sealed class PerRun<T>(Func<T>? create = null)
{
    /// <summary>The current run's value, to read or assign.</summary>
    public ref T Value => ref Engine.Current.State.Slot(this, create);
}
