namespace Quorvane.Core;

/// <summary>A stack of bounded depth that forgets its oldest items.</summary>
public sealed class FixedList<T>(uint size)
{
    private readonly List<T> mData = [];

    public int Count => mData.Count;

    public void Add(T item)
    {
        mData.Insert(0, item);
        if (Count > size)
        {
            mData.RemoveAt(Count - 1);
        }
    }

    /// <summary>Takes the most recent item. The list must not be empty.</summary>
    public T Get()
    {
        var item = mData[0];
        mData.RemoveAt(0);
        return item;
    }

    public void Clear() => mData.Clear();
}
