namespace Quorvane.LocalServices;

/// <summary>The server's copy of each player's progress.</summary>
internal static class Saves
{
    /// <summary>What a login tells of the copy. An empty version says that there is none.</summary>
    public static JsonData Summary(Transaction data, long player) =>
        data.Rows(
            $"SELECT data_version, level, exp, gold FROM saves WHERE player = {player}",
            row => new JsonData
            {
                ["dataVersion"] = row.GetString(0),
                ["level"] = row.GetInt64(1),
                ["exp"] = row.GetInt64(2),
                ["gold"] = row.GetInt64(3),
            }).SingleOrDefault() ?? new JsonData { ["dataVersion"] = "" };

    /// <summary>Before the first upload, a success without "dataRoot".</summary>
    public static JsonData Load(Exchange exchange) =>
        exchange.Data.Rows(
            $"SELECT data_root FROM saves WHERE player = {exchange.Player}",
            row => new JsonData { ["dataRoot"] = JsonData.Parse(row.GetString(0)) }).SingleOrDefault() ?? new JsonData();

    /// <summary>An upload that the game could not read back is refused, and the copy before it stays.</summary>
    public static JsonData Update(Exchange exchange)
    {
        var root = exchange.Request["dataRoot"];
        var record = JsonData.Parse((string)root["PlayerData"]);
        _ = JsonData.Parse((string)root["AchievementData"]);

        exchange.Data.Execute($"""
            INSERT OR REPLACE INTO saves (player, data_version, level, exp, gold, nickname, icon, data_root)
            VALUES ({exchange.Player}, {Text("dataVersion")}, {Count("level")}, {Count("exp")}, {Count("gold")},
                    {Text("nickname")}, {Text("icon")}, {root.ToJson()})
            """);
        Scores.Take(exchange, record.Find("sceneDataMap") ?? new JsonData());
        return new JsonData();

        string Text(string name) => (string?)record.Find(name) ?? "";

        uint Count(string name) => (uint?)record.Find(name) ?? 0;
    }
}
