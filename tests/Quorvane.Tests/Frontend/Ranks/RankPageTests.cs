/*
 * Follows results from the player's record through upload to the rank tab, and awards back into
 * the player's gold. Tests that need a ranked player change the record, call Upload, and only then
 * open the tab, since the lists show what the server has received. Moving the game clock on ends a
 * week or lets kept lists expire. Other tests cut the network or lock the save file to see how the
 * page recovers.
 */
namespace Quorvane.Tests.Frontend;

/// <summary>The rank tab against the local game server, which ranks what the players upload.</summary>
public sealed class RankPageTests : IDisposable
{
    private const int SurvivalWeek = 4, SurvivalHistory = 10;

    private readonly TestGame mGame = TestGame.WithWindows();

    public RankPageTests()
    {
        mGame.LogInToServer();
        mGame.LogIn();
        mGame.Record.SetNickname("Ann");
    }

    private RankWindow Page => RankTab.Page(mGame);

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// Time 7 and success 9 differ on purpose: the weekly list must show the first and the all-time
    /// list the second.
    /// </summary>
    [Fact]
    public void ARunsResultAppearsInItsWeeklyAndAllTimeLists()
    {
        var run = mGame.Record.GetOrNewScene("survivalmode")!;
        run.SetTotalTime(7);
        run.SetSuccess(9);
        run.SetLastFinishTime();
        Upload();

        RankTab.Open(mGame);
        RankTab.PageTo(mGame, SurvivalWeek);
        Assert.Equal(("Ann", "7", "1.", "7"), (Row(0).NicknameText.Text, Row(0).ScoresText.Value, Page.RankingText.Value, Page.ScoresText.Value));
        Assert.True(Page.TimeTitle.Node.Active && Page.AwardButton.Active);
        Assert.Equal("Award rules", Page.AwardButtonText.Text);

        RankTab.PageTo(mGame, SurvivalHistory);
        Assert.Equal(("Survival: all time", "9", "1."), (Page.Title.Text, Row(0).ScoresText.Value, Page.RankingText.Value));
        Assert.Equal(("", false), (Page.TimeTitle.Text, Page.AwardButton.Active));
    }

    [Fact]
    public void LastWeeksAwardIsPaidOnceAlsoWhenTheScreenGoesMidClaim()
    {
        var run = mGame.Record.GetOrNewScene("survivalmode")!;
        run.SetTotalTime(7);
        run.SetLastFinishTime();
        Upload();
        // A week later the uploaded run belongs to last week, so the button offers its award while
        // the player has no place in the new list.
        mGame.Clock.UtcNow += TimeSpan.FromDays(7);

        RankTab.Open(mGame);
        RankTab.PageTo(mGame, SurvivalWeek);
        Assert.Equal(("Claim award", "999+"), (Page.AwardButtonText.Text, Page.RankingText.Value));
        var gold = mGame.Record.gold;

        // The claim is sent, and then the whole main window goes before the answer.
        mGame.DoubleTap("Award");
        mGame.Window<MainWindow>().Node.Destroy();
        mGame.Run(1);
        Assert.Equal(gold + 1000, mGame.Record.gold);

        // The award window opens although the main window that sent the claim is gone, so paying
        // must not depend on that page.
        Assert.Equal(["CommonAwardWindow"], mGame.OpenWindows);
        mGame.Back();
        mGame.Run(1);
        // 601 seconds is just past the ten minutes a list is kept, so the page fetches it again
        // and learns that the award has been claimed.
        RankTab.Open(mGame, afterSeconds: 601);
        RankTab.PageTo(mGame, SurvivalWeek);
        Assert.Equal("Award rules", Page.AwardButtonText.Text);
        mGame.Tap("Award");
        mGame.Run(1);
        // With nothing left to claim, the same button opens the rules, and the gold stays as it
        // was.
        Assert.Equal([nameof(MainWindow), nameof(RankAwardTipsWindow)], mGame.OpenWindows);
        Assert.Equal(gold + 1000, mGame.Record.gold);
    }

    [Fact]
    public void WhileTheSaveIsOutOfReachLastWeeksAwardWaitsOnTheServer()
    {
        var run = mGame.Record.GetOrNewScene("survivalmode")!;
        run.SetTotalTime(7);
        run.SetLastFinishTime();
        Upload();
        mGame.Step();
        mGame.Clock.UtcNow += TimeSpan.FromDays(7);
        var gold = mGame.Record.gold;

        // FileShare.None keeps the save from being opened by anyone else until the block ends. The
        // game must restart inside the block to meet the locked file.
        using (new FileStream(Player.BuildDataFilename(mGame.Me.UserId), FileMode.Open, FileAccess.Read, FileShare.None))
        {
            mGame.RestartLoggedIn();
            mGame.LogInToServer();
            mGame.Back();
            RankTab.Open(mGame);
            RankTab.PageTo(mGame, SurvivalWeek);
            mGame.Tap("Award");
            mGame.Run(1);
            // The claim ends in a message box instead of a payment.
            Assert.Equal(60000, mGame.Window<ZuVuMsgBox>().Text.TextId);
        }

        // Once the file is free, a restart reads the save again. The button still says "Claim
        // award", so the failed try did not use the award up, and it is now paid in full.
        mGame.RestartLoggedIn();
        mGame.LogInToServer();
        RankTab.Open(mGame);
        RankTab.PageTo(mGame, SurvivalWeek);
        Assert.Equal("Claim award", Page.AwardButtonText.Text);
        mGame.Tap("Award");
        mGame.Run(1);
        Assert.Equal(gold + 1000, mGame.Record.gold);
    }

    /// <summary>
    /// Places count from 1 here. Places 4 and 10 fall in the same row and earn 300, 50 still earns
    /// 150, and 51 is past the last paid place and earns nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1000)]
    [InlineData(4, 300)]
    [InlineData(10, 300)]
    [InlineData(50, 150)]
    [InlineData(51, 0)]
    public void APlaceIsPaidByTheRowOfTheAwardThatCoversIt(int place, int gold)
    {
        RankTab.Open(mGame);
        var before = mGame.Record.gold;
        // Called directly, so no upload or ranking is needed to reach a given place.
        Page.RankAward(place, SurvivalWeek);
        mGame.Run(1);
        Assert.Equal(before + (uint)gold, mGame.Record.gold);
    }

    [Fact]
    public void ListsAreKeptForTenMinutesAcrossMainWindows()
    {
        RankTab.Open(mGame);
        Assert.Equal("Supermarket: this week", Page.Title.Text);
        Assert.True(Page.RankNode.Active);
        // Each successful load logs one such line, so the count tells a fetched list from a kept
        // one.
        var asked = mGame.Logged.Count(record => record.Text.StartsWith("LoadRankResp successed", StringComparison.Ordinal));

        // Open switches to the main window again, so the kept list has to outlive the window.
        // After 590 seconds it is still fresh; 11 more bring it past 600 and cause one new load.
        RankTab.Open(mGame, afterSeconds: 590);
        Assert.Equal(asked, mGame.Logged.Count(record => record.Text.StartsWith("LoadRankResp successed", StringComparison.Ordinal)));
        RankTab.Open(mGame, afterSeconds: 11);
        Assert.Equal(asked + 1, mGame.Logged.Count(record => record.Text.StartsWith("LoadRankResp successed", StringComparison.Ordinal)));
    }

    [Fact]
    public void WithTheServerOutOfReachThePageSaysSoAndTheArrowsStillPage()
    {
        // Cut before the tab opens, so no list has been kept that could be shown instead of the
        // failure.
        mGame.Network.IsReachable = false;
        RankTab.Open(mGame);
        Assert.Equal((false, false, true), (Page.RankNode.Active, Page.WaitNetNode.Active, Page.NetFailedNode.Active));
        mGame.Tap("Right");
        mGame.Run(0.5);
        Assert.Equal((1, true), (Page.RankIndex, Page.NetFailedNode.Active));
        mGame.Tap("CasesTab");
        Assert.NotNull(mGame.Window<MainWindow>().GetCurrWindow()!.Get<SelectItem>());
    }

    [Fact]
    public void AListOutOfReachIsAskedForAgainWithItsButtonOnceEvenForADoubleTap()
    {
        mGame.Network.IsReachable = false;
        RankTab.Open(mGame);
        Assert.True(Page.NetFailedNode.Active);

        mGame.Network.IsReachable = true;
        // Counted before the retry, so exactly one more load shows that the second tap sent
        // nothing.
        var asked = mGame.Logged.Count(record => record.Text.StartsWith("LoadRankResp successed", StringComparison.Ordinal));
        mGame.DoubleTap("Retry");
        mGame.Run(1);
        Assert.Equal((true, false, false), (Page.RankNode.Active, Page.WaitNetNode.Active, Page.NetFailedNode.Active));
        Assert.Equal(asked + 1, mGame.Logged.Count(record => record.Text.StartsWith("LoadRankResp successed", StringComparison.Ordinal)));
    }

    [Fact]
    public void EachShowingOfTheTabIsHeard()
    {
        List<string> heard = [];
        // Registered before the tab first opens, or that first showing would be missed.
        GameFollow.GetSingleton().RegisterFollow(new Listener(heard));
        RankTab.Open(mGame);
        mGame.Tap("CasesTab");
        mGame.Run(0.5);
        mGame.Tap("RanksTab");
        mGame.Run(0.5);
        // Other names may be heard too, so they are filtered out. The two left are the opening and
        // the return from the other tab.
        Assert.Equal(["OnRankList", "OnRankList"], heard.Where(name => name == "OnRankList"));
    }

    /// <summary>
    /// Takes a place from 0, while the rows show it from 1: Row(0) finds the row marked "1". Single
    /// throws if that row is missing or appears twice.
    /// </summary>
    private RankItem Row(int place) =>
        Page.Grid.Children.Select(row => row.Require<RankItem>()).Single(row => row.RankingText.Value == $"{place + 1}");

    /// <summary>
    /// Sends the record as it stands now, so changes must be made before the call. Success is
    /// asserted here so that a failed upload is not mistaken for a wrong ranking.
    /// </summary>
    private void Upload()
    {
        var snapshot = new PlayerDataRootCollections(mGame.Record, new JsonData()).ToNetJsonData();
        Assert.True(mGame.Await(GameServer.GetSingleton().UpdatePlayerData(snapshot)).Success);
    }

    private sealed class Listener(List<string> heard) : FollowBase
    {
        public override void OnSpecifyCheckName(string checkname) => heard.Add(checkname);
    }
}
