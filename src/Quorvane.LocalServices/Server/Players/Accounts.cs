using System.Security.Cryptography;
using System.Text;

namespace Quorvane.LocalServices;

/// <summary>Logins and sessions. A player is whoever has the key, and a key never seen before makes a new one.</summary>
internal static class Accounts
{
    private const int SessionLength = 64;

    // Logins can overlap, and the game keeps the cookie that arrives last, so a login must not end the ones just before it.
    private const int SessionsKept = 16;

    public static JsonData Login(Exchange exchange)
    {
        var data = exchange.Data;
        var key = (string)exchange.Request["sessionKey"];
        var keyHash = key != "" ? Hash(key) : throw new RefusedException(ErrorId.FailedLoginAuth);
        var player = data.Number($"SELECT id FROM players WHERE key_hash = {keyHash}") ?? Register(exchange, keyHash);

        exchange.NewSession = RandomNumberGenerator.GetHexString(SessionLength);
        data.Execute($"INSERT INTO sessions (hash, player) VALUES ({Hash(exchange.NewSession)}, {player})");
        data.Execute($"""
            DELETE FROM sessions
            WHERE id IN (SELECT id FROM sessions WHERE player = {player} ORDER BY id DESC LIMIT -1 OFFSET {SessionsKept})
            """);
        return Saves.Summary(data, player);
    }

    /// <exception cref="RefusedException">There is no session, or it is nobody's.</exception>
    public static long PlayerOf(Transaction data, string? session) => session is null
        ? throw new RefusedException(ErrorId.NoLogin)
        : data.Number($"SELECT player FROM sessions WHERE hash = {Hash(session)}")
            ?? throw new RefusedException(ErrorId.InvalidSessionId);

    private static long Register(Exchange exchange, byte[] keyHash)
    {
        var player = exchange.Data.Number($"INSERT INTO players (key_hash) VALUES ({keyHash}) RETURNING id")!.Value;
        Mails.SendWelcome(exchange with { Player = player });
        return player;
    }

    private static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
