namespace Quorvane.Core;

/// <summary>Idle items waiting to be used again, and a way to make another when none is left.</summary>
public sealed class Cache<T>(Func<T> factory)
{
    private readonly Queue<T> mCache = new();

    /// <summary>Takes the item that has been idle longest, or a new one.</summary>
    public T Get() => mCache.TryDequeue(out var item) ? item : factory();

    /// <summary>An item that is returned twice is handed out twice.</summary>
    public void Return(T item) => mCache.Enqueue(item);
}
