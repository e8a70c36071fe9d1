namespace Quorvane.Core;

/// <summary>Named values that last for this run and are never saved.</summary>
public sealed class UserDataManager : Singleton<UserDataManager>, IManagerBase
{
    public JsonData UserData { get; private set; } = new();

    public void Initial()
    {
    }

    public void Release()
    {
    }

    /// <summary>The value as text, or the empty text when the key is absent.</summary>
    public string GetValue(string key) => UserData.TryGet(key, out var value) ? value.ToString() : "";

    /// <summary>The key must be present.</summary>
    public JsonData GetJsonValue(string key) => UserData[key];

    /// <summary>A text converts by itself, and is stored as a JSON string.</summary>
    public void SetValue(string key, JsonData value) => UserData[key] = value;

    public bool HasKey(string key) => UserData.Has(key);

    public void Clear() => UserData = new JsonData();
}
