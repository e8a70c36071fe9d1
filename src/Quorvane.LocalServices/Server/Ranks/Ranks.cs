namespace Quorvane.LocalServices;

/// <summary>The messages about rank lists, their weeks and their awards.</summary>
internal static class Ranks
{
    private const int NoPlace = -1;

    // The game shows any place after these as "999+".
    private const int LongestList = 999;

    /// <summary>Every weekly list is reset at the same moment, and then the tower's next season begins.</summary>
    public static JsonData GetRefreshInfo(Exchange exchange)
    {
        var reply = new JsonData { ["TowerBeginTime"] = exchange.Week.Begin, ["TowerEndTime"] = exchange.Week.End };
        foreach (var key in RankList.All.Select(list => list.RefreshKey).OfType<string>())
        {
            reply[key] = exchange.Week.End;
        }

        return reply;
    }

    /// <summary>"ranking" is an index into "rank", while "preRanking" is last week's place and counts from 1.</summary>
    public static JsonData Load(Exchange exchange)
    {
        var list = ListOf(exchange);
        var standings = Scores.Of(exchange.Data, list, list.PeriodIn(exchange.Week)).Take(LongestList).ToList();
        var lastPlace = LastWeeksPlace(exchange, list);
        return new JsonData
        {
            ["rank"] = [.. standings.Select(Describe)],
            ["ranking"] = standings.FindIndex(row => row.Player == exchange.Player),
            ["clearable"] = list.IsWeekly ? 1 : 0,
            ["refreshTime"] = list.IsWeekly ? exchange.Week.End : 0,
            ["preRanking"] = lastPlace,
            ["preAward"] = lastPlace != NoPlace && !IsPaid(exchange, list) ? 1 : 0,
        };
    }

    /// <summary>Tells last week's place, counted from 1, and only once: the game pays for it from its own table.</summary>
    public static JsonData ClaimWeekAward(Exchange exchange)
    {
        var list = ListOf(exchange);
        var place = IsPaid(exchange, list) ? NoPlace : LastWeeksPlace(exchange, list);
        if (place != NoPlace)
        {
            exchange.Data.Execute($"""
                INSERT INTO paid_awards (list, period, player)
                VALUES ({list.Name}, {exchange.Week.Previous.Begin}, {exchange.Player})
                """);
        }

        return new JsonData { ["ranking"] = place };
    }

    private static RankList ListOf(Exchange exchange)
    {
        var name = (string)exchange.Request["rankType"];
        return RankList.All.FirstOrDefault(list => list.Name == name) ?? throw new RefusedException(ErrorId.UnknownRankType);
    }

    private static int LastWeeksPlace(Exchange exchange, RankList list)
    {
        var index = Scores.Of(exchange.Data, list, exchange.Week.Previous.Begin).FindIndex(row => row.Player == exchange.Player);
        return index < 0 ? NoPlace : index + 1;
    }

    private static bool IsPaid(Exchange exchange, RankList list) => exchange.Data.Number($"""
        SELECT 1 FROM paid_awards
        WHERE list = {list.Name} AND period = {exchange.Week.Previous.Begin} AND player = {exchange.Player}
        """) is not null;

    private static JsonData Describe(Standing row, int index) => new()
    {
        ["nickname"] = row.Nickname,
        ["icon"] = row.Icon,
        ["time"] = row.Time,
        ["score"] = row.Score,
        ["ranking"] = index,
    };
}
