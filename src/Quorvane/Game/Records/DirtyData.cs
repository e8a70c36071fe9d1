namespace Quorvane.Game;

/// <summary>
/// A record in the tree of the player's progress. A change marks the record and all above it, so that the root alone
/// tells whether there is something to save.
/// </summary>
public class DirtyData
{
    private DirtyData? mParent;
    private readonly List<DirtyData> mChildren = [];
    private bool mIsDirty;

    /// <summary>Links this record, and those that it holds, into the tree. What was read from JSON is not linked yet.</summary>
    /// <param name="parent">Null for the root.</param>
    public virtual void InitialDirtyData(DirtyData? parent)
    {
        mParent = parent;
        parent?.AddChild(this);
    }

    public virtual bool IsDirty() => mIsDirty;

    /// <summary>Clears the mark of this record and of all below it.</summary>
    public virtual void ClearDirty()
    {
        mIsDirty = false;
        foreach (var child in mChildren)
        {
            child.ClearDirty();
        }
    }

    /// <summary>Marks this record and all above it. Whoever writes a record's field directly calls this.</summary>
    public virtual void Dirty()
    {
        mIsDirty = true;
        mParent?.Dirty();
    }

    public void AddChild(DirtyData d) => mChildren.Add(d);

    /// <summary>Stores a value and marks the record.</summary>
    protected void Store<T>(out T field, T value)
    {
        field = value;
        Dirty();
    }

    /// <summary>Stores a value and marks the record, unless the field holds that value already.</summary>
    protected void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            Store(out field, value);
        }
    }

    /// <summary>Links a map's records under this one. A saved text may hold null for the map or an entry: that is none.</summary>
    protected void LinkChildren<T>(ref Dictionary<string, T> map)
        where T : DirtyData
    {
        map ??= [];
        foreach (var (name, record) in map)
        {
            if (record is null)
            {
                map.Remove(name);
            }
            else
            {
                record.InitialDirtyData(this);
            }
        }
    }

    /// <summary>Adds an empty record to one of this record's maps and marks; null when the name is taken.</summary>
    protected T? NewChild<T>(Dictionary<string, T> map, string name)
        where T : DirtyData, new()
    {
        var record = new T();
        if (!map.TryAdd(name, record))
        {
            return null;
        }

        record.InitialDirtyData(this);
        Dirty();
        return record;
    }
}
