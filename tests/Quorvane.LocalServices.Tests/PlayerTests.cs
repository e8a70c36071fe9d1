/*
 * Checks what the server keeps for each player: the uploaded record, the welcome mail and the
 * likes. The tests act through one or two Clients with different keys, often restart the server in
 * between, and then ask again, so an answer has to come from what was stored and belong to the
 * right player. Time stands still unless a test moves mServer.Clock, which is why dates are
 * compared exactly.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorvane.LocalServices.Tests;

public sealed class PlayerTests : IDisposable
{
    /// <summary>
    /// The nickname mixes Chinese with a quote and SQL, so it survives only if it is stored as
    /// plain data; the gold is 4294967295, too large for an int.
    /// </summary>
    private static readonly object Record =
        new { dataVersion = "desk", nickname = "小侦探'); DROP TABLE saves; --", level = 7, exp = 40, gold = uint.MaxValue };

    private readonly TestServer mServer = new();

    public void Dispose() => mServer.Dispose();

    [Fact]
    public async Task AnUploadComesBackAfterARestartToItsOwnerAlone()
    {
        var player = await mServer.LogIn();
        await player.Upload(new { level = 1 });
        await player.Upload(Record);
        mServer.Restart();

        var summary = await player.LogIn();
        // Level 7 shows that the second upload replaced the first, which had level 1.
        Assert.Equal("""["desk",7,40,4294967295]""", summary.Pick("dataVersion", "level", "exp", "gold"));
        await AssertHoldsRecord(player);

        var other = new Client(mServer, "second key");
        Assert.Equal("""["",null]""", (await other.LogIn()).Pick("dataVersion", "level"));
        Assert.Null((await other.Download())["dataRoot"]);
    }

    [Fact]
    public async Task AnUnreadableUploadLeavesTheCopyBeforeIt()
    {
        var player = await mServer.LogIn();
        await player.Upload(Record);
        // The first six have a wrong shape or text that does not parse into an object; the last
        // two are valid JSON with a value of the wrong kind, a word for a level and a negative
        // count.
        object?[] roots =
        [
            null,
            "text",
            new { PlayerData = "{}" },
            new { PlayerData = "{", AchievementData = "{}" },
            new { PlayerData = "null", AchievementData = "{}" },
            new { PlayerData = "{}", AchievementData = "" },
            Client.Envelope(new { level = "high" }),
            Client.Envelope(new { sceneDataMap = new { volumemode = new { success = -1 } } }),
        ];

        foreach (var dataRoot in roots)
        {
            Assert.Equal("BadRequest", await player.ErrorOf("updatePlayerData", new { msgId = "UpdatePlayerDataReq", dataRoot }));
        }

        await AssertHoldsRecord(player);
    }

    [Fact]
    public async Task TheWelcomeMailComesOnceAndIsPaidOnce()
    {
        var (player, other) = (await mServer.LogIn(), await mServer.LogIn("second key"));
        var sent = mServer.Now;
        var mail = await OnlyMail(player);
        var claim = new { msgId = "ReceiveMailReq", id = (uint)mail["id"]! };
        Assert.Equal($"[0,{sent},0]", mail.Pick("sender", "createDate", "receiveDate"));
        // The mail exists but belongs to the first player, so to anyone else it is as if it did
        // not.
        Assert.Equal("NoExistMail", await other.ErrorOf("mail", claim));

        mServer.Clock.UtcNow += TimeSpan.FromHours(1);
        var outcomes = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => player.ErrorOf("mail", claim)));
        // The three claims run at once and any of them may win, so the outcomes are sorted before
        // they are compared.
        Assert.Equal(["0", "HasBeenReceived", "HasBeenReceived"], outcomes.Order());

        mServer.Restart();
        await player.LogIn();
        Assert.Equal("HasBeenReceived", await player.ErrorOf("mail", claim));
        // The date is that of the claim that paid, an hour after sending; later refusals leave it
        // alone. OnlyMail also shows that logging in again brought no second mail.
        Assert.Equal(sent + 3600, (long?)(await OnlyMail(player))["receiveDate"]);
        Assert.Equal(0, (long?)(await OnlyMail(other))["receiveDate"]);
        Assert.Equal(sent, (long?)(await player.Ask("mail", new { msgId = "GetMailStateReq" }))["lastMailDate"]);
    }

    [Fact]
    public async Task APlayersLikeCountsOnceAndLasts()
    {
        var (player, other) = (await mServer.LogIn(), await mServer.LogIn("second key"));

        // The likes are awaited one by one, so each count is known: the first player's second like
        // of the attic leaves it at 1, and the other player's makes it 2.
        int[] counts =
            [await Like(player, "attic"), await Like(player, "attic"), await Like(other, "attic"), await Like(other, "pier")];
        mServer.Restart();
        // There is no new login after the restart, so the session must outlast it too. The well
        // was never liked, yet it is answered with 0 and false.
        var reply = await player.Ask("like", new { msgId = "GetLikeCountReq", sceneNameList = new[] { "attic", "pier", "well" } });

        Assert.Equal([1, 1, 2, 1], counts);
        Assert.Equal("""{"attic":2,"pier":1,"well":0}""", reply["likeScene"]!.ToJsonString());
        Assert.Equal("""{"attic":true,"pier":false,"well":false}""", reply["playerLike"]!.ToJsonString());

        static async Task<int> Like(Client client, string sceneName) =>
            (int)(await client.Ask("like", new { msgId = "LikeSceneReq", sceneName }))["like"]!;
    }

    private static async Task<JsonNode> OnlyMail(Client client) =>
        Assert.Single((await client.Ask("mail", new { msgId = "GetMailInfoReq" }))["mail"]!.AsArray())!;

    /// <summary>
    /// Both sides are compared as JSON text, so the record must come back character for character,
    /// not merely with equal values.
    /// </summary>
    private static async Task AssertHoldsRecord(Client client) =>
        Assert.Equal(JsonSerializer.Serialize(Client.Envelope(Record)), (await client.Download())["dataRoot"]!.ToJsonString());
}
