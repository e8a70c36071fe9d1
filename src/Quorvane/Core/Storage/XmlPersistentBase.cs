namespace Quorvane.Core;

/// <summary>A store that keeps each value as the text of an XML document. Subclasses say where the texts live.</summary>
public abstract class XmlPersistentBase : IPersistent
{
    protected abstract Dictionary<string, string> Entries { get; }

    public T? LoadData<T>(string key) => Entries.TryGetValue(key, out var text) ? XmlForm.FromText<T>(text) : default;

    public int LoadDataInt(string key) => LoadData<int>(key);

    public float LoadDataFloat(string key) => LoadData<float>(key);

    public uint LoadDataUInt(string key) => LoadData<uint>(key);

    public string? LoadDataString(string key) => LoadData<string>(key);

    public bool LoadDataBool(string key) => LoadData<bool>(key);

    public virtual void SaveData<T>(string key, T source)
    {
        Entries[key] = XmlForm.ToText(source);
        Flush();
    }

    public void RemoveData(string key)
    {
        Entries.Remove(key);
        Flush();
    }

    public bool HasData(string key) => Entries.ContainsKey(key);

    public void Clear()
    {
        Entries.Clear();
        Flush();
    }

    /// <summary>Rewrites the file from <see cref="Entries"/>.</summary>
    protected abstract void Flush();
}
