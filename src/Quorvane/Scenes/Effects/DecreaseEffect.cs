namespace Quorvane.Scenes;

/// <summary>The show that clears away half the clutter. Events of its clip send it the two messages.</summary>
public sealed class DecreaseEffect : Component
{
    private Action? mFinishedFunc;
    private Action? mDecreaseFunc;

    public void Show(Action? finishedFunc, Action? decreaseFunc) => (mFinishedFunc, mDecreaseFunc) = (finishedFunc, decreaseFunc);

    /// <summary>The moment at which the decoys vanish.</summary>
    public void OnDecrease() => mDecreaseFunc?.Invoke();

    public void OnFinished() => mFinishedFunc?.Invoke();
}
