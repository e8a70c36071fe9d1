namespace Quorvane.LocalServices;

/// <summary>The twelve messages: which route takes each, and who answers it.</summary>
internal sealed class GameService(Database database, TimeProvider clock)
{
    private const string LoginReq = "LoginReq";

    private static readonly Dictionary<(string Route, string MsgId), Func<Exchange, JsonData>> Handlers = new()
    {
        [("/login", LoginReq)] = Accounts.Login,
        [("/loadPlayerData", "LoadPlayerDataReq")] = Saves.Load,
        [("/updatePlayerData", "UpdatePlayerDataReq")] = Saves.Update,
        [("/loadRank", "LoadRankReq")] = Ranks.Load,
        [("/getRankRefreshInfo", "GetRankRefreshInfoReq")] = Ranks.GetRefreshInfo,
        [("/getWeekRankAward", "GetWeekRankAwardReq")] = Ranks.ClaimWeekAward,
        [("/getSvrTime", "GetSvrTimeReq")] = _ => new JsonData(),
        [("/mail", "GetMailStateReq")] = Mails.GetState,
        [("/mail", "GetMailInfoReq")] = Mails.List,
        [("/mail", "ReceiveMailReq")] = Mails.Receive,
        [("/like", "LikeSceneReq")] = Likes.Add,
        [("/like", "GetLikeCountReq")] = Likes.Count,
    };

    /// <summary>The fields of a success, and the session if it opened one. A refusal changes nothing.</summary>
    /// <exception cref="RefusedException">The message is refused.</exception>
    /// <exception cref="JsonDataException">It lacks a field, or has one of the wrong kind.</exception>
    public (JsonData Reply, string? NewSession) Answer(string route, string msgId, JsonData request, string? session)
    {
        var handler = Handlers.GetValueOrDefault((route, msgId)) ?? throw new RefusedException(ErrorId.UnknownMsg);
        return database.Transact(data =>
        {
            var player = msgId == LoginReq ? 0 : Accounts.PlayerOf(data, session);
            var exchange = new Exchange(data, clock.GetUtcNow().ToUnixTimeSeconds(), player, request);
            var reply = handler(exchange);
            reply["svrTime"] = exchange.Now;
            return (reply, exchange.NewSession);
        });
    }
}
