/*
 * Lets the game's own client talk to the local server, to prove that both agree on routes, record
 * format, texts, items and packages. A test logs in with LogInToServer, sends a message and has
 * mGame.Await run it to its reply, where error id "0" means success. The package test goes online
 * instead and follows the download manager until its file is on the disk.
 */
using Quorvane.LocalServices;

namespace Quorvane.Tests.Game;

/// <summary>The game and the local server know nothing of each other, so here they are made to meet.</summary>
public sealed class LocalServerPlayTests : IDisposable
{
    private readonly TestGame mGame = TestGame.WithManagers();

    public void Dispose() => mGame.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryMessageFindsItsRoute(bool compressed)
    {
        var server = mGame.LogInToServer();
        server.Compression = compressed;
        // These are functions, not started calls, so each message is sent only when its turn comes
        // and after the reply to the one before. Assert.All gathers the failures, so one missing
        // route does not hide another.
        Func<GameSvrCallback>[] messages =
        [
            server.Login, () => server.UpdatePlayerData(Envelope(new PlayerData())), server.LoadPlayerData,
            () => server.LoadRank("EndlessWeek"), server.GetRankRefreshInfo, () => server.GetWeekRankAward("EndlessWeek"),
            server.GetSvrTime, server.GetMailState, server.GetMailInfo, () => server.ReceiveMail(1),
            () => server.LikeScene("attic"), () => server.GetLikeCount(["attic"]),
        ];

        Assert.All(messages, send => Assert.Equal("0", mGame.Await(send()).ErrorId));
    }

    [Fact]
    public void TheServerReadsARealRecordAsTheGameDoes()
    {
        var record = new PlayerData { level = 4, dataVersion = "desk", nickname = "Ann" };
        var run = record.sceneDataMap["survivalmode"] = new SceneData("survivalmode") { totalTime = 12 };
        run.SetLastFinishTime();
        mGame.Await(mGame.LogInToServer().UpdatePlayerData(Envelope(record)));

        // The restart lies between upload and reading, so the answers below must come from what
        // the server kept and not from the first session.
        mGame.Restart();
        var server = mGame.LogInToServer();

        var summary = mGame.Await(server.Login()).Msg;
        Assert.Equal(("desk", 4), ((string)summary["dataVersion"], (int)summary["level"]));
        var list = mGame.Await(server.LoadRank("SurvivalWeek")).Msg;
        Assert.Equal(("Ann", 12), ((string)list["rank"][0]["nickname"], (int)list["rank"][0]["score"]));
        // The game's own reckoning, given the server's refresh time, must also yield 12: both
        // sides then place the run in the same week.
        Assert.Equal(12u, record.GetSurvivalRankWeekLevel((long)list["refreshTime"]));
    }

    [Fact]
    public void TheWelcomeMailNamesTextsAndItemsThatTheGameHas()
    {
        var mail = Assert.Single(mGame.Await(mGame.LogInToServer().GetMailInfo()).Msg["mail"]);

        Assert.All(["title", "content"], part => Assert.NotEmpty(LanguageText.GetSingleton().GetOriginalText((string)mail[part])));
        // The order of the attachments is compared as well as their ids.
        Assert.Equal(
            [BagManager.FixedItemId_Gold, BagManager.FixedItemId_Stamina, BagManager.FixedItemId_Hint],
            mail["attachment"].Select(item => (uint)item["itemId"]));
    }

    [Fact]
    public void APublishedPackageIsDownloadedAndPassesItsCheck()
    {
        // The numbers 0 to 699,999 in a row make 4,088,890 characters. As the text goes on
        // changing, a lost or swapped piece would show in the comparison.
        var large = string.Concat(Enumerable.Range(0, 700_000));
        mGame.Data.Write($"{LocalServer.PackagesFolder}/scenes_attic", large);
        mGame.GoOnline();
        var downloads = BackendDownloadManager.GetSingleton();

        downloads.LoadPackageFile(mGame.Root.WebConfigPath + "/packages/");
        // A package can be queued only once the list that describes it has arrived.
        mGame.RunUntil(() => downloads.GetResourceInfo("scenes_attic") is not null);
        var package = downloads.AddDownloadQueue("scenes_attic")!;
        mGame.RunUntil(() => package.State == BackendDownloadManager.DownloadState.Finished);

        Assert.Equal(large, File.ReadAllText(mGame.PackagePath("scenes_attic")));
    }

    private static JsonData Envelope(PlayerData record) => new PlayerDataRootCollections(record, new JsonData()).ToNetJsonData();
}
