/*
 * Checks the rules that hold for messages of every kind: who may send them, how broken ones are
 * answered, how large they may be and how long a session lasts. The tests drive Clients against
 * one TestServer, and two of them run both with plain JSON and with zlib bodies, which go to
 * routes of their own. Client.Ask demands success, whereas ErrorOf and ErrorOfBody hand back the
 * error id. A refusal is thus an ordinary reply, never a failed HTTP status.
 */
using System.Text;
using System.Text.Json;

namespace Quorvane.LocalServices.Tests;

public sealed class ProtocolTests : IDisposable
{
    private static readonly object TimeRequest = new { msgId = "GetSvrTimeReq" };

    /// <summary>
    /// Each message must succeed for a player who has just logged in. Claiming mail 1 works because
    /// that player is the first on a new server and the welcome mail gets the first id.
    /// </summary>
    private static readonly (string Route, object Message)[] SessionMessages =
    [
        ("updatePlayerData", new { msgId = "UpdatePlayerDataReq", dataRoot = Client.Envelope(new { }) }),
        ("loadPlayerData", new { msgId = "LoadPlayerDataReq" }),
        ("loadRank", new { msgId = "LoadRankReq", rankType = "SurvivalWeek" }),
        ("getRankRefreshInfo", new { msgId = "GetRankRefreshInfoReq" }),
        ("getWeekRankAward", new { msgId = "GetWeekRankAwardReq", rankType = "SurvivalWeek" }),
        ("getSvrTime", TimeRequest),
        ("mail", new { msgId = "GetMailStateReq" }),
        ("mail", new { msgId = "GetMailInfoReq" }),
        ("mail", new { msgId = "ReceiveMailReq", id = 1 }),
        ("like", new { msgId = "LikeSceneReq", sceneName = "attic" }),
        ("like", new { msgId = "GetLikeCountReq", sceneNameList = new[] { "attic" } }),
    ];

    private readonly TestServer mServer = new();

    public void Dispose() => mServer.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task EveryMessageIsAnsweredInASessionAndOnlyThere(bool compressed)
    {
        var player = await mServer.LogIn(compressed: compressed);
        var stranger = new Client(mServer, compressed: compressed);
        // One character too many makes the cookie wrong without making it absent, which has an
        // error of its own.
        var forger = new Client(mServer, compressed: compressed) { Cookie = player.Cookie + "0" };

        foreach (var (route, message) in SessionMessages)
        {
            // The same stranger is used for each message, so a refusal that handed out a cookie
            // would show in the next round.
            Assert.Equal("NoLogin", await stranger.ErrorOf(route, message));
            Assert.Equal("InvalidSessionId", await forger.ErrorOf(route, message));
            await player.Ask(route, message);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AMalformedMessageGetsAnErrorId(bool compressed)
    {
        var player = await mServer.LogIn(compressed: compressed);
        var cookie = player.Cookie;
        (string Route, string Json, string Error)[] cases =
        [
            ("login", "not json", "BadRequest"),
            ("login", """{"msgId":"LoginReq","sessionKey":"k""", "BadRequest"),
            ("login", "[]", "BadRequest"),
            ("login", "{}", "BadRequest"),
            ("login", new string('[', 100_000), "BadRequest"),
            ("login", """{"msgId":7}""", "BadRequest"),
            ("login", """{"msgId":"LoginReq"}""", "BadRequest"),
            ("login", """{"msgId":"LoginReq","sessionKey":"\ud800"}""", "BadRequest"),
            ("login", """{"msgId":"LoginReq","sessionKey":""}""", "FailedLoginAuth"),
            ("login", """{"msgId":"GetSvrTimeReq"}""", "UnknownMsg"),
            ("nowhere", """{"msgId":"LoginReq","sessionKey":"k"}""", "UnknownMsg"),
            ("loadRank", """{"msgId":"LoadRankReq","rankType":"' OR 1=1 --"}""", "UnknownRankType"),
            ("mail", """{"msgId":"ReceiveMailReq"}""", "NeedId"),
            ("like", """{"msgId":"LikeSceneReq","sceneName":null}""", "BadRequest"),
            ("like", """{"msgId":"GetLikeCountReq","sceneNameList":{"a":"b"}}""", "BadRequest"),
            ("like", """{"msgId":"GetLikeCountReq","sceneNameList":["a",1]}""", "BadRequest"),
        ];

        foreach (var (route, json, error) in cases)
        {
            // The JSON stands on both sides so that a failure shows which case it was.
            Assert.Equal((json, error), (json, await player.ErrorOf(route, json)));
        }

        // This body is sent without encoding, so on the compressed route it is not even an empty
        // zlib stream.
        Assert.Equal("BadRequest", await player.ErrorOfBody("login", []));
        // None of the refusals, failed logins included, may replace or end the session that the
        // player has.
        Assert.Equal(cookie, player.Cookie);
    }

    [Fact]
    public async Task OnlyAWholeZlibStreamIsRead()
    {
        // Python's zlib.compress of {"msgId":"LoginReq","sessionKey":"k"}.
        var login =
            Convert.FromHexString("789CAB56CA2D4EF74C51B252F2C94FCFCC0B4A2D54D2512A4E2D2ECECCCFF34EAD048A672BD50200EB910C56");
        var client = new Client(mServer, compressed: true);

        // The last four bytes are the checksum and the first two the zlib header. Without either,
        // the message could still be unpacked, but it must be refused.
        Assert.Equal("BadRequest", await client.ErrorOfBody("login", login[..^4]));
        Assert.Equal("BadRequest", await client.ErrorOfBody("login", login[2..]));
        Assert.Equal("0", await client.ErrorOfBody("login", login));
    }

    [Fact]
    public async Task AnOversizedMessageAndABombAreRefused()
    {
        // JSON allows spaces at the end, so the message stays valid at 40 MiB and only its size
        // can be the reason for refusing it.
        var padded = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(TimeRequest).PadRight(40 << 20));
        var plain = await mServer.LogIn();
        var compressed = await mServer.LogIn(compressed: true);

        Assert.Equal("TooLarge", await plain.ErrorOfBody("getSvrTime", padded));
        // Spaces pack down to a small fraction of their size, so the limit has to apply to what
        // comes out, not to what was sent.
        Assert.Equal("TooLarge", await compressed.ErrorOfBody("getSvrTime", Client.Deflate(padded)));
        // At 4 MiB the same message passes, so the limit lies somewhere between the two sizes.
        Assert.Equal("0", await plain.ErrorOfBody("getSvrTime", padded[..(4 << 20)]));
    }

    [Fact]
    public async Task OverlappingLoginsAllStandButOldSessionsAreForgotten()
    {
        var oldest = await mServer.LogIn();
        var other = await mServer.LogIn("second key");

        // With the oldest login this makes 17 under one key. The 16 that overlap must all stay
        // valid and the first must go.
        var overlapping = await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => mServer.LogIn()));

        // The other player logged in before these 16 and still has a session, so the sessions are
        // counted for each player and not for the whole server.
        await Task.WhenAll(overlapping.Append(other).Select(client => client.Ask("getSvrTime", TimeRequest)));
        Assert.Equal("InvalidSessionId", await oldest.ErrorOf("getSvrTime", TimeRequest));
    }
}
