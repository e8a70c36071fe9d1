namespace Quorvane.Core;

/// <summary>
/// A store of typed values by key. Every change rewrites its whole file at once, so it suits a few values that seldom change.
/// </summary>
public interface IPersistent
{
    /// <summary>The value, or the type's default when the key is absent. A value of another type throws.</summary>
    T? LoadData<T>(string key);

    int LoadDataInt(string key);

    float LoadDataFloat(string key);

    uint LoadDataUInt(string key);

    string? LoadDataString(string key);

    bool LoadDataBool(string key);

    void SaveData<T>(string key, T source);

    void RemoveData(string key);

    bool HasData(string key);

    void Clear();
}
