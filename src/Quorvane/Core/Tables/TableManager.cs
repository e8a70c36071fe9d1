namespace Quorvane.Core;

/// <summary>The tables of the game. Each is a JSON object of sheets, parsed on first use and kept for the run.</summary>
public sealed class TableManager : Singleton<TableManager>, IManagerBase
{
    public const string GroupName = "tables";

    private readonly Dictionary<string, JsonData> mTableMap = new(StringComparer.OrdinalIgnoreCase);

    public void Initial() => ResourceManager.GetSingleton().LoadAssetBundle(GroupName);

    public void Release() => ResourceManager.GetSingleton().ReleaseAssetBundle(GroupName);

    /// <exception cref="KeyNotFoundException">There is no such table.</exception>
    /// <exception cref="JsonDataException">The table is not JSON.</exception>
    public JsonData GetTable(string tableName)
    {
        if (!mTableMap.TryGetValue(tableName, out var table))
        {
            var asset = ResourceManager.GetSingleton().CreateResource<DataAsset>(tableName, GroupName)
                ?? throw new KeyNotFoundException($"There is no table \"{tableName}\".");
            table = mTableMap[tableName] = JsonData.Parse(asset.Bytes);
        }

        return table;
    }

    /// <exception cref="JsonDataException">The table has no such sheet.</exception>
    public JsonData GetSheet(string tableName, string sheetName) =>
        GetTable(tableName) is { IsNull: false } table ? table[sheetName] : JsonData.Null;
}
