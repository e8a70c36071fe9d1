/*
 * Checks the client side of the game server's protocol against a ForeignServer that records
 * requests and gives prepared answers. LogIn sets that server up and opens a session; tests then
 * replace answers by message id or by route, send through GameServer and step the game until the
 * callback is done. Three outcomes are told apart: a success, a refusal that carries an error id,
 * and a net error for a reply that could not be had or read. Taking the logged errors empties
 * them, so each check covers its own message.
 */
using System.IO.Compression;
using System.Text;

namespace Quorvane.Tests.Game;

public sealed class GameServerTests : IDisposable
{
    private readonly TestGame mGame = TestGame.WithManagers();
    private readonly TracingAccount mAccount = new() { Id = "tester" };

    public GameServerTests() => AuthManager.GetSingleton().Auth = mAccount;

    private static GameServer Server => GameServer.GetSingleton();

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// A configured "1" or "0" overrides the template, and without one the template's flag decides.
    /// Compressed messages go to the routes that end in 2, such as /api/like2.
    /// </summary>
    [Theory]
    [InlineData("1", false, "2")]
    [InlineData("0", true, "")]
    [InlineData(null, true, "2")]
    [InlineData(null, false, "")]
    public void MessagesGoOutAsTheProtocolHasThem(string? configured, bool inTemplate, string suffix)
    {
        // Set before LogIn, so that the login itself already follows the template's choice.
        Server.Compression = inTemplate;
        var foreign = LogIn(configured);
        (Func<GameSvrCallback> Send, string Route, string Json)[] messages =
        [
            (Server.Login, "login", """{"msgId":"LoginReq","sessionKey":"key-of-tester"}"""),
            (Server.LoadPlayerData, "loadPlayerData", """{"msgId":"LoadPlayerDataReq"}"""),
            (() => Server.UpdatePlayerData(new JsonData { ["PlayerData"] = "侦探" }), "updatePlayerData",
                """{"msgId":"UpdatePlayerDataReq","dataRoot":{"PlayerData":"侦探"}}"""),
            (() => Server.LoadRank("a"), "loadRank", """{"msgId":"LoadRankReq","rankType":"a"}"""),
            (Server.GetRankRefreshInfo, "getRankRefreshInfo", """{"msgId":"GetRankRefreshInfoReq"}"""),
            (() => Server.GetWeekRankAward("a"), "getWeekRankAward", """{"msgId":"GetWeekRankAwardReq","rankType":"a"}"""),
            (Server.GetSvrTime, "getSvrTime", """{"msgId":"GetSvrTimeReq"}"""),
            (Server.GetMailState, "mail", """{"msgId":"GetMailStateReq"}"""),
            (Server.GetMailInfo, "mail", """{"msgId":"GetMailInfoReq"}"""),
            (() => Server.ReceiveMail(uint.MaxValue), "mail", """{"msgId":"ReceiveMailReq","id":4294967295}"""),
            (() => Server.LikeScene("a"), "like", """{"msgId":"LikeSceneReq","sceneName":"a"}"""),
            (() => Server.GetLikeCount(["a", "b"]), "like", """{"msgId":"GetLikeCountReq","sceneNameList":["a","b"]}"""),
        ];

        foreach (var (send, route, json) in messages)
        {
            Assert.True(mGame.Await(send()).Success);
            var request = foreign.Requests[^1];
            Assert.Equal(($"/api/{route}{suffix}", json), (request.Path, ForeignServer.TextOf(request)));
            Assert.Equal("application/x-www-form-urlencoded", request.Headers["Content-Type"]);
            // A login goes out without the cookie even while a session is open, as it does here
            // after LogIn; the other messages must carry it.
            Assert.Equal(route == "login" ? null : ForeignServer.Cookie, request.Headers.GetValueOrDefault("Cookie"));
        }

        // The session key and the cookie would let a reader of the log act as the player, so
        // neither may turn up there.
        Assert.DoesNotContain(mGame.Logged, record => record.Text.Contains("key-of-") || record.Text.Contains("sid="));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("1")]
    public void AReplyThatCannotBeReadIsANetError(string compression)
    {
        var foreign = LogIn(compression);
        // In turn: no JSON, JSON cut short, JSON that is no object (two cases), an empty body, a
        // connection that ends after 8 bytes, an error status with a good body, and no answer at
        // all.
        Reply[] replies =
        [
            new("<html>Hello</html>"), new("""{"errorId":"0","dataRo"""), new("[0]"), new("null"), new(),
            new("""{"errorId":"0"}""") { CutAfter = 8 }, new("""{"errorId":"0"}""") { Status = 502 }, Reply.Silence,
        ];

        foreach (var reply in replies)
        {
            foreign.Answer("LoadPlayerDataReq", reply);
            AssertNetError(Server.LoadPlayerData());
        }

        // A net error says nothing about the session, so the player stays logged in.
        Assert.True(Server.IsLogin);
    }

    [Fact]
    public void ACompressedReplyMustBeAWholeZlibStream()
    {
        // Python's zlib.compress of {"errorId":"0","like":3}.
        var packed = Convert.FromHexString("789CAB564A2D2ACA2FF24C51B2523250D251CAC9CC4E55B232AE05005F4F0744");
        var foreign = LogIn("1");

        byte[] needsDictionary = [0x78, 0xBB, 0, 0, 0, 1, 3, 0];
        // The first body lacks just the checksum in its last four bytes, so its JSON could be
        // inflated whole and would pass without a check of the stream's end. The others are a
        // stream cut early, JSON that is not compressed, and a stream that asks for a dictionary.
        foreach (var body in new[] { packed[..^4], packed[..10], """{"errorId":"0"}"""u8.ToArray(), needsDictionary })
        {
            foreign.Http.Route("/api/like2", new Reply(body));
            AssertNetError(Server.LikeScene("a"));
        }

        // The whole stream on the same route is accepted, so the failures above come from the
        // bodies.
        foreign.Http.Route("/api/like2", new Reply(packed));
        Assert.Equal(3, (int)mGame.Await(Server.LikeScene("a")).Msg["like"]);
    }

    [Fact]
    public void ACompressedReplyInflatesToTheServersLimitAndNoFurther()
    {
        var foreign = LogIn("1");
        // Exactly the limit, one byte more, and 64 MiB, which packs into a small body and would
        // cost much memory if it were inflated without a bound.
        foreach (var length in new[] { GameServer.MaxReplyBytes, GameServer.MaxReplyBytes + 1, 64 << 20 })
        {
            const string Head = """{"errorId":"0","like":3,"pad":" """;
            // The 2 stands for the closing quotation mark and brace, so the text is exactly as
            // long as the smaller of length and limit plus one. It is plain ASCII, so characters
            // and bytes agree.
            var text = Head + new string('a', Math.Min(length, GameServer.MaxReplyBytes + 1) - Head.Length - 2) + "\"}";
            var packed = new MemoryStream();
            // The end of the stream is written on disposal, so the bytes may be taken only after
            // this block.
            using (var deflater = new ZLibStream(packed, CompressionLevel.SmallestSize))
            {
                deflater.Write(Encoding.UTF8.GetBytes(text));
                // Fills up in zeroed blocks of 1 MiB when the text is shorter than the length; for
                // the first two lengths it does not run.
                for (var more = text.Length; more < length; more += 1 << 20)
                {
                    deflater.Write(new byte[1 << 20]);
                }
            }

            foreign.Http.Route("/api/like2", new Reply(packed.ToArray()));
            var reply = Server.LikeScene("a");
            if (length == GameServer.MaxReplyBytes)
            {
                Assert.Equal(3, (int)mGame.Await(reply).Msg["like"]);
                continue;
            }

            AssertNetError(reply);
            // The message must name the limit, which tells this error from that of a damaged
            // stream.
            Assert.Contains($"more than {GameServer.MaxReplyBytes} bytes", reply.NetError, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// The number of logins is how many the client makes by itself after the refusal: one when the
    /// session is lost, none for a kick or another error. The last value is the error logged, with
    /// null for none.
    /// </summary>
    [Theory]
    [InlineData("NoLogin", 1, null)]
    [InlineData("InvalidSessionId", 1, null)]
    [InlineData("BeKick", 0, null)]
    [InlineData("Full \"up\"", 0, "Msg Nak ErrorId:Full \"up\"")]
    public void ARefusalReachesTheCallerAndOnlyALostSessionLogsInAgain(string errorId, int logins, string? logged)
    {
        var foreign = LogIn();
        foreign.Answer("GetMailInfoReq", new JsonData { ["msgId"] = "Nak", ["errorId"] = errorId }.ToJson());
        // The new cookie shows later whether messages travel on the new session or still on the
        // old one.
        foreign.Answer("LoginReq", new Reply("""{"errorId":"0"}""") { Headers = ["Set-Cookie: sid=new"] });

        var reply = mGame.Await(Server.GetMailInfo());
        // When the caller hears of a lost session it is already closed; the new login follows in
        // the second that is stepped next.
        Assert.Equal((false, errorId, "", logins == 0), (reply.Success, reply.ErrorId, reply.NetError, Server.IsLogin));
        mGame.Run(1);
        mGame.Await(Server.GetSvrTime());

        // The refused message is not sent again; its caller has had the answer. The login that is
        // there in either case is the one made by LogIn.
        Assert.Equal((true, 1, 1 + logins), (Server.IsLogin, foreign.CountOf("GetMailInfoReq"), foreign.CountOf("LoginReq")));
        Assert.Equal(logins == 0 ? ForeignServer.Cookie : "sid=new", foreign.Requests[^1].Headers["Cookie"]);
        // Gives null when nothing was logged and throws when there is more than one error.
        Assert.Equal(logged, mGame.TakeErrors().SingleOrDefault());
        var (name, properties) = Assert.Single(mAccount.Events);
        Assert.Equal(("ServerErr", errorId), (name, (string)JsonData.Parse(properties)["err"]));
    }

    [Fact]
    public void AReplyWithoutAnErrorIdIsNoSuccess()
    {
        LogIn().Answer("GetSvrTimeReq", """{"msgId":"Odd"}""");

        Assert.False(mGame.Await(Server.GetSvrTime()).Success);
        Assert.Collection(
            mGame.TakeErrors(),
            error => Assert.StartsWith("""NeedErrorId:{"msgId":"Odd"} url: http""", error, StringComparison.Ordinal),
            error => Assert.Equal("Msg Odd ErrorId:", error));
    }

    /// <summary>
    /// A reply without a msgId is logged under the request's name, otherwise under its own. The
    /// control characters, decoded from the JSON, must be escaped again so that they cannot garble
    /// the log.
    /// </summary>
    [Theory]
    [InlineData("1", "{}", "Msg GetSvrTimeReq ErrorId:")]
    [InlineData("0", """{"msgId":"A\u0000B","errorId":"x\u0000\u202Ey"}""", """Msg A\u0000B ErrorId:x\u0000\u202ey""")]
    public void AnOddReplyIsLoggedByWhatWasAskedAndWhatTheServerSentIsEscaped(string compression, string reply, string logged)
    {
        LogIn(compression).Answer("GetSvrTimeReq", reply);

        Assert.False(mGame.Await(Server.GetSvrTime()).Success);
        var errors = mGame.TakeErrors();
        Assert.Equal(logged, errors[^1]);
        // Just the empty object lacks an errorId, so it alone is also reported as needing one.
        Assert.Equal(reply == "{}", errors[0].StartsWith("NeedErrorId:{} url: http", StringComparison.Ordinal));
        Assert.DoesNotContain(errors, error => error.Contains('\0', StringComparison.Ordinal));
    }

    [Fact]
    public void ASessionTakesACookieAndAReadableReplyAndEndsWithALogout()
    {
        var foreign = LogIn();
        Server.Logout();
        mGame.Await(Server.GetSvrTime());
        // After the logout messages still go out, but without the cookie.
        Assert.Equal((false, false), (Server.IsLogin, foreign.Requests[^1].Headers.ContainsKey("Cookie")));

        // A login needs both halves. First comes a reply that cannot be read, then a good one
        // without a cookie, which has error id 0 and still opens no session.
        foreign.Answer("LoginReq", "garbage, with a cookie");
        AssertNetError(Server.Login());
        Assert.False(Server.IsLogin);

        foreign.Answer("LoginReq", new Reply("""{"errorId":"0"}"""));
        Assert.Equal(("0", false), (mGame.Await(Server.Login()).ErrorId, Server.IsLogin));
        Assert.Equal(["""Failed to login.{"errorId":"0"}"""], mGame.TakeErrors());
        mGame.Await(Server.GetSvrTime());
        Assert.False(foreign.Requests[^1].Headers.ContainsKey("Cookie"));
    }

    [Fact]
    public void TheServersClockHoldsForTenMinutes()
    {
        var foreign = LogIn();
        // Until the server has told its time, the device's own clock answers.
        Assert.Equal(DateTimeUtil.GetTimeStamp(), Server.GetServerTime());
        foreign.Answer("GetSvrTimeReq", """{"errorId":"0","svrTime":5000000000}""");
        mGame.Await(Server.GetSvrTime());
        var heard = DateTimeOffset.FromUnixTimeSeconds(Server.SvrTimeLastUpdate);

        // A success that tells no time changes nothing.
        mGame.Run(2);
        Assert.True(mGame.Await(Server.GetMailState()).Success);

        // The told time runs on with the clock, also backwards: 1000 seconds earlier gives
        // 4,999,999,000 and 600 seconds later 5,000,000,600. At 601 seconds it has expired, and
        // the device's clock answers again.
        Assert.Equal([4_999_999_000, 5_000_000_600, heard.ToUnixTimeSeconds() + 601], new[] { -1000, 600, 601 }.Select(seconds =>
        {
            mGame.Clock.UtcNow = heard.AddSeconds(seconds);
            return Server.GetServerTime();
        }));
    }

    [Fact]
    public void WithoutAConfigurationTheTemplatesAddressServes()
    {
        // No LogIn here: the address is set directly, and a message goes out without a session.
        var foreign = new ForeignServer(mGame);
        Server.Url = foreign.Http.Url + "/api";
        Assert.True(mGame.Await(Server.GetSvrTime()).Success);

        mGame.Network.IsReachable = false;
        Assert.Equal("NoInternet", mGame.Await(Server.GetSvrTime()).NetError);
        // Still one request: without a network the message fails before it is sent.
        Assert.Single(foreign.Requests);
    }

    /// <summary>
    /// Null leaves compression unconfigured. The login made here counts as the first LoginReq
    /// wherever a test counts them.
    /// </summary>
    private ForeignServer LogIn(string? useCompressMsg = null)
    {
        var foreign = new ForeignServer(mGame, useCompressMsg);
        Assert.True(mGame.LogInToServer().IsLogin);
        return foreign;
    }

    private void AssertNetError(GameSvrCallback reply)
    {
        // Collects the callbacks in one text, so a second call or a finish beside the error would
        // show. The empty error id sets a net error apart from a refusal, and the error must be
        // logged exactly once, in the words that the caller gets.
        var outcomes = "";
        mGame.Await(reply.SetFinish((_, _) => outcomes += "finish").SetError((_, _) => outcomes += "error"));

        Assert.Equal(("error", false, ""), (outcomes, reply.Success, reply.ErrorId));
        Assert.Equal([reply.NetError], mGame.TakeErrors());
    }

    private sealed class TracingAccount : FixedAccount
    {
        public List<(string Name, string Properties)> Events { get; } = [];

        public override void TraceEvent(string eventName, string properties) => Events.Add((eventName, properties));
    }
}
