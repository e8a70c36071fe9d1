namespace Quorvane.Core;

/// <summary>A queue of bounded length that drops its oldest items to make room.</summary>
public sealed class CircleCache<T>(T empty, int cacheSize)
{
    private readonly Queue<T> mBuffer = new(cacheSize + 1);

    public int Count => mBuffer.Count;

    public bool HasContent() => Count > 0;

    public void Add(T content)
    {
        mBuffer.Enqueue(content);
        if (Count > cacheSize)
        {
            mBuffer.Dequeue();
        }
    }

    /// <summary>Takes the oldest item that is kept, or answers the empty value.</summary>
    public T Get() => mBuffer.TryDequeue(out var item) ? item : empty;
}
