/*
 * Checks the server's rank lists and weekly awards by acting as its clients, on a clock that
 * stands still until a test moves it. A test logs players in, uploads their records by game mode
 * in sceneDataMap, then asks for a list with loadRank or claims last week's place with
 * getWeekRankAward. Places in a running list count from 0 and those of the week before from 1,
 * while -1 means no place in either.
 */
using System.Text.Json.Nodes;

namespace Quorvane.LocalServices.Tests;

public sealed class RankTests : IDisposable
{
    private const long Week = 604800;

    // 17 March 2025 at 00:00 UTC, the first Monday after the clock's start.
    private const long Monday = 1742169600;

    private readonly TestServer mServer = new();

    public void Dispose() => mServer.Dispose();

    /// <summary>
    /// The zone set below is eight hours ahead, so Monday - 1 is already 07:59:59 on Monday there,
    /// yet the expected week ends one second later. Weeks turn at midnight UTC whatever the local
    /// zone, and the turning second belongs to the new week.
    /// </summary>
    [Theory]
    [InlineData(Monday - 1, Monday)]
    [InlineData(Monday, Monday + Week)]
    public async Task WeeksAndTowerSeasonsTurnOnMonday(long now, long end)
    {
        SetClock(now);
        mServer.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), "East", "East");
        var player = await mServer.LogIn();

        var times = await player.Ask("getRankRefreshInfo", new { msgId = "GetRankRefreshInfoReq" });

        Assert.Equal($"[{end - Week},{end}]", times.Pick("TowerBeginTime", "TowerEndTime"));
        Assert.All(
            ["Garbage", "Adv", "Surv", "Volume", "Pass", "Endless", "SuperMarket"],
            mode => Assert.Equal(end, (long?)times[mode + "RankRefreshTime"]));
        Assert.Equal($"[[],-1,1,{end},0]", (await Load(player)).Pick("rank", "ranking", "clearable", "refreshTime", "preAward"));
    }

    /// <summary>
    /// The record's success of 900 and totalTime of 500 tell the two scores apart: the week's list
    /// takes totalTime, the all-time list success. For volumemode and passthroughmode the score is
    /// 100,000,000 less that value, hence 99,999,500 and 99,999,100. A null skips the all-time
    /// check.
    /// </summary>
    [Theory]
    [InlineData("supermarketmode", "SuperMarket", 500, 900)]
    [InlineData("endlessmode", "Endless", 500, 900)]
    [InlineData("garbage", "Garbage", 500, null)]
    [InlineData("survivalmode", "Survival", 500, 900)]
    [InlineData("adventuremode", "Adventure", 500, 900)]
    [InlineData("volumemode", "Screaming", 99_999_500, 99_999_100)]
    [InlineData("passthroughmode", "PassThrough", 99_999_500, 99_999_100)]
    public async Task AResultAppearsInItsModesLists(string scene, string mode, int weekScore, int? bestScore)
    {
        var player = await mServer.LogIn();
        var record = new { success = 900, totalTime = 500, lastFinishTime = mServer.Now - 5 };

        await player.Upload(new { icon = "face", sceneDataMap = new Dictionary<string, object> { [scene] = record } });

        var row = Assert.Single((await Load(player, mode + "Week"))["rank"]!.AsArray())!;
        Assert.Equal($"""["","face",{mServer.Now - 5},{weekScore},0]""", row.Pick("nickname", "icon", "time", "score", "ranking"));
        if (bestScore is not null)
        {
            var allTime = await Load(player, mode + "History");
            Assert.Equal("[0,0,0]", allTime.Pick("ranking", "clearable", "preAward"));
            Assert.Equal(bestScore, (int?)allTime["rank"]![0]!["score"]);
        }
    }

    [Fact]
    public async Task AListHoldsThoseWhoPlayedThisWeekBestFirst()
    {
        var late = await Survive("Late", 5, mServer.Now - 10);
        await Survive("Early", 5, mServer.Now - 20);
        await Survive("Best", 9, mServer.Now);
        await Survive("Ahead", 1, mServer.Now + 3 * Week);
        await Survive("Idle", 0, mServer.Now);
        // This is 10 March at 00:00 UTC, the very second the current week began; a run finished
        // then does not count for it.
        var stale = await Survive("Stale", 7, Monday - Week);

        var list = await Load(late);

        // Late and Early tie on 5, and the earlier finish goes first. Ahead is listed although its
        // finish lies three weeks in the future; Idle is left out for its 0 rounds.
        Assert.Equal(["Best", "Early", "Late", "Ahead"], Names(list));
        Assert.Equal((2, -1), ((int)list["ranking"]!, (int)(await Load(stale))["ranking"]!));
        // The all-time list keeps Stale, and here the tie falls the other way: Late, who uploaded
        // first, precedes Early.
        Assert.Equal(["Best", "Stale", "Late", "Early", "Ahead"], Names(await Load(late, "SurvivalHistory")));
    }

    [Fact]
    public async Task AWipedRecordLeavesTheRunningLists()
    {
        var player = await Survive("Ann", 5, mServer.Now);

        await player.Upload(new { sceneDataMap = new { } });

        Assert.Empty(Names(await Load(player)));
        Assert.Empty(Names(await Load(player, "SurvivalHistory")));
    }

    [Fact]
    public async Task LastWeeksPlaceIsToldOnce()
    {
        var played = mServer.Now;
        var first = await Survive("Ann", 9, played);
        Assert.Equal(-1, await Claim(first));

        // Ann's record forgets the old week with her next run. Bob's result is only uploaded now, and Cy had none.
        SetClock(Monday + 60);
        await Survive("Ann", 1, mServer.Now);
        var second = await Survive("Bob", 5, played);
        var none = await Survive("Cy", 3, mServer.Now);

        Assert.Equal(["Cy", "Ann"], Names(await Load(first)));
        Assert.Equal("[1,1]", (await Load(first)).Pick("preRanking", "preAward"));
        Assert.Equal("[-1,0]", (await Load(none)).Pick("preRanking", "preAward"));
        // Claims on other lists yield -1 and must not use up the one Ann still has, which the next
        // line collects.
        Assert.Equal((-1, -1), (await Claim(first, "SurvivalHistory"), await Claim(first, "AdventureWeek")));
        // Tuple items are evaluated from left to right, so Ann's first claim gets 1 and her second
        // -1.
        Assert.Equal((1, -1, 2, -1), (await Claim(first), await Claim(first), await Claim(second), await Claim(none)));

        mServer.Restart();
        // Neither a restart nor a fresh upload of the same old result may bring Bob's spent claim
        // back.
        await Survive("Bob", 5, played);
        Assert.Equal("[2,0]", (await Load(second)).Pick("preRanking", "preAward"));
        Assert.Equal(-1, await Claim(second));

        SetClock(Monday + Week);
        // The week before is now the one that began on Monday, where Cy has 3 and Ann 1, so Ann
        // gets place 2. Bob finished nothing in it.
        Assert.Equal((2, -1), (await Claim(first), await Claim(second)));
    }

    private static Task<JsonNode> Load(Client client, string rankType = "SurvivalWeek") =>
        client.Ask("loadRank", new { msgId = "LoadRankReq", rankType });

    private static async Task<int> Claim(Client client, string rankType = "SurvivalWeek") =>
        (int)(await client.Ask("getWeekRankAward", new { msgId = "GetWeekRankAwardReq", rankType }))["ranking"]!;

    private static IEnumerable<string?> Names(JsonNode list) => list["rank"]!.AsArray().Select(row => (string?)row!["nickname"]);

    private void SetClock(long time) => mServer.Clock.UtcNow = DateTimeOffset.FromUnixTimeSeconds(time);

    /// <summary>
    /// The key depends on the nickname alone, so a second call with the same name plays on as the
    /// same player. Both success and totalTime are set to rounds, which makes the weekly and the
    /// all-time score equal.
    /// </summary>
    private async Task<Client> Survive(string nickname, int rounds, long lastFinishTime)
    {
        var client = await mServer.LogIn($"key of {nickname}");
        var survivalmode = new { success = rounds, totalTime = rounds, lastFinishTime };
        await client.Upload(new { nickname, sceneDataMap = new { survivalmode } });
        return client;
    }
}
