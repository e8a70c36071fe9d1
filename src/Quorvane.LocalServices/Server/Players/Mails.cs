namespace Quorvane.LocalServices;

/// <summary>Each player's mail. All of it is the system's, whose texts are ids that the game shows in its own language.</summary>
internal static class Mails
{
    private const int SystemSender = 0;
    private const string WelcomeTitle = "10500";
    private const string WelcomeContent = "10501";

    // Items of the game's bag.
    private const int Gold = 10000001;
    private const int Stamina = 10000002;
    private const int Hint = 10000005;

    public static void SendWelcome(Exchange exchange)
    {
        JsonData gift = [Item(Gold, 300), Item(Stamina, 20), Item(Hint, 3)];
        exchange.Data.Execute($"""
            INSERT INTO mails (player, title, content, attachment, created)
            VALUES ({exchange.Player}, {WelcomeTitle}, {WelcomeContent}, {gift.ToJson()}, {exchange.Now})
            """);
    }

    public static JsonData GetState(Exchange exchange) => new()
    {
        ["lastMailDate"] = exchange.Data.Number($"SELECT max(created) FROM mails WHERE player = {exchange.Player}") ?? 0,
    };

    public static JsonData List(Exchange exchange)
    {
        var mails = exchange.Data.Rows(
            $"SELECT id, title, content, created, received, attachment FROM mails WHERE player = {exchange.Player}",
            row => new JsonData
            {
                ["id"] = row.GetInt64(0),
                ["sender"] = SystemSender,
                ["receiver"] = exchange.Player,
                ["title"] = row.GetString(1),
                ["content"] = row.GetString(2),
                ["createDate"] = row.GetInt64(3),
                ["receiveDate"] = row.GetInt64(4),
                ["attachment"] = JsonData.Parse(row.GetString(5)),
            });
        return new JsonData { ["mail"] = [.. mails] };
    }

    /// <summary>Succeeds once for a mail; the game then grants the attachments itself.</summary>
    public static JsonData Receive(Exchange exchange)
    {
        var id = exchange.Request.Find("id") is { IsInteger: true } given
            ? (long)given
            : throw new RefusedException(ErrorId.NeedId);
        var received = exchange.Data.Number($"SELECT received FROM mails WHERE id = {id} AND player = {exchange.Player}");
        if (received != 0)
        {
            throw new RefusedException(received is null ? ErrorId.NoExistMail : ErrorId.HasBeenReceived);
        }

        exchange.Data.Execute($"UPDATE mails SET received = {exchange.Now} WHERE id = {id}");
        return new JsonData();
    }

    private static JsonData Item(int id, int count) => new() { ["itemId"] = id, ["count"] = count };
}
