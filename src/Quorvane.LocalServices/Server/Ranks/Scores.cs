namespace Quorvane.LocalServices;

/// <summary>
/// The results behind the rank lists. The running week and all time mirror the player's last upload, as the game expects
/// of its own row. A finished week keeps what it had, since the record forgets that week with the first run of the next.
/// </summary>
internal static class Scores
{
    /// <summary>Notes the results in an uploaded record's map of scene records.</summary>
    public static void Take(Exchange exchange, JsonData scenes)
    {
        foreach (var list in RankList.All)
        {
            var scene = scenes.Find(list.Scene) ?? new JsonData();
            var score = list.ScoreOf((uint?)scene.Find(list.IsWeekly ? "totalTime" : "success") ?? 0);

            // To the game a result that is dated ahead, by a clock that has since been set back, is of the running week.
            var time = list.IsWeekly ? Math.Min((long?)scene.Find("lastFinishTime") ?? 0, exchange.Now) : exchange.Now;
            long? period = score > 0 && time > 0 ? list.PeriodIn(Week.OfResult(time)) : null;
            if (period is not null)
            {
                exchange.Data.Execute($"""
                    INSERT INTO scores (list, period, player, score, time)
                    VALUES ({list.Name}, {period}, {exchange.Player}, {score}, {time})
                    ON CONFLICT DO UPDATE SET score = excluded.score, time = excluded.time WHERE score <> excluded.score
                    """);
            }

            var running = list.PeriodIn(exchange.Week);
            if (period != running)
            {
                exchange.Data.Execute(
                    $"DELETE FROM scores WHERE list = {list.Name} AND period = {running} AND player = {exchange.Player}");
            }
        }
    }

    /// <summary>A list in a period, best first. Of two equal scores the earlier leads.</summary>
    public static List<Standing> Of(Transaction data, RankList list, long period) => data.Rows(
        $"""
        SELECT player, nickname, icon, score, time FROM scores JOIN saves USING (player)
        WHERE list = {list.Name} AND period = {period} ORDER BY score DESC, time, player
        """,
        row => new Standing(row.GetInt64(0), row.GetString(1), row.GetString(2), row.GetInt64(3), row.GetInt64(4)));
}
