namespace Quorvane.LocalServices;

/// <summary>Who likes which player-made level. A player counts once for each.</summary>
internal static class Likes
{
    public static JsonData Add(Exchange exchange)
    {
        var scene = (string)exchange.Request["sceneName"];
        exchange.Data.Execute($"INSERT OR IGNORE INTO likes (scene, player) VALUES ({scene}, {exchange.Player})");
        return new JsonData { ["like"] = exchange.Data.Number($"SELECT count(*) FROM likes WHERE scene = {scene}") ?? 0 };
    }

    /// <summary>Both maps have every name that was asked for, also those that nobody likes yet.</summary>
    public static JsonData Count(Exchange exchange)
    {
        var names = exchange.Request["sceneNameList"] is { IsArray: true } list
            ? list.Select(name => (string)name)
            : throw new RefusedException(ErrorId.BadRequest);
        var liked = exchange.Data.Rows(
            $"SELECT scene, count(*), max(player = {exchange.Player}) FROM likes GROUP BY scene",
            row => (row.GetString(0), (Count: row.GetInt64(1), ByPlayer: row.GetBoolean(2)))).ToDictionary();

        JsonData counts = new(), own = new();
        foreach (var name in names)
        {
            (counts[name], own[name]) = liked.GetValueOrDefault(name);
        }

        return new JsonData { ["likeScene"] = counts, ["playerLike"] = own };
    }
}
