/*
 * Checks how the rank tab turns a server's list replies into rows, the player's place, a countdown
 * or a failed state. The page tests script the LoadRankReq reply through AnswerLists, usually with
 * JSON built by List, then open the tab and page with RankTab, and read the outcome from Page and
 * Rows. The reply has to be scripted before RankTab.Open, because opening the tab already shows
 * the first list. The constructor logs in a player named Ann, whose record the tests change to
 * move her score.
 */
using System.Globalization;

namespace Quorvane.Tests.Frontend;

/// <summary>The rank tab, against a game server whose replies the test writes.</summary>
public sealed class RankListTests : IDisposable
{
    /// <summary>
    /// Positions in the order the arrows page through, so subtracting 1 from one of them gives the
    /// neighbouring list.
    /// </summary>
    private const int Supermarket = 0, EndlessWeek = 1, ScreamingWeek = 3, SurvivalHistory = 10;

    // The clock's Wednesday, 12 March 2025 at noon.
    private const long Now = 1_741_780_800;

    private readonly TestGame mGame = TestGame.WithWindows();
    private readonly ForeignServer mServer;

    /// <summary>
    /// The server is put in place before LogInToServer, so the login already meets it. The nickname
    /// Ann differs from List's names, which is how the player's own row is told apart.
    /// </summary>
    public RankListTests()
    {
        mServer = new ForeignServer(mGame);
        mGame.LogInToServer();
        mGame.LogIn();
        mGame.Record.SetNickname("Ann");
    }

    /// <summary>
    /// Looked up anew on each use, so it follows the main window that is open now.
    /// </summary>
    private RankWindow Page => RankTab.Page(mGame);

    private IEnumerable<RankItem> Rows => Page.Grid.Children.Select(row => row.Require<RankItem>());

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// Places in the reply count from 0 and on the page from 1, so ranking 1 with an equal score
    /// shows "2.", the dot marking the server's own place. With 4 against that row's 5 the place is
    /// worked out instead: leaving out row 1, only 9 is higher, which gives "2". In "9 5 5 3" a 5
    /// goes behind both equal scores, to "4". A ranking outside the list, such as 7 or -3, is not
    /// taken as a place.
    /// </summary>
    [Theory]
    [InlineData("", -1, 0, "999+")]
    [InlineData("", -1, 5, "1")]
    [InlineData("9 5 3", 1, 5, "2.")]
    [InlineData("9 5 3", 1, 4, "2")]
    [InlineData("9 5 3", -1, 3, "999+")]
    [InlineData("9 5 5 3", -1, 5, "4")]
    [InlineData("9 5", 7, 0, "999+")]
    [InlineData("9 5", -3, 6, "2")]
    public void ThePlayersPlaceIsTheServersOrComesAfterEveryEqualScoreAndAnEmptyListSaysSo(string scores, int ranking, int success, string place)
    {
        mGame.Record.GetOrNewScene("survivalmode")!.SetSuccess(success);
        // Empty entries are dropped so that "" yields an empty list; uint.Parse would throw on an
        // empty piece.
        AnswerLists(List(ranking, clearable: 0, [.. scores.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(uint.Parse)]));
        RankTab.Open(mGame);
        RankTab.PageTo(mGame, SurvivalHistory);
        Assert.Equal((place, $"{success}"), (Page.RankingText.Value, Page.ScoresText.Value));
        // The empty notice needs both conditions: with no rows but a score of 5, the player stands
        // first instead.
        Assert.Equal(scores == "" && success == 0, Page.EmptyNode!.Active);

        // Drawn again from the cache, the place stays what it was.
        RankTab.PageTo(mGame, SurvivalHistory - 1);
        RankTab.PageTo(mGame, SurvivalHistory);
        Assert.Equal(place, Page.RankingText.Value);
        // A worked-out place has no dot and must have a row bearing the player's name. "999+" has
        // no such row.
        if (!place.EndsWith('.') && place != "999+")
        {
            Assert.Equal("Ann", Rows.Single(row => row.RankingText.Value == place).NicknameText.Text);
        }
    }

    [Fact]
    public void TheArrowsFadeAtEitherEndWherePressesDoNothing()
    {
        AnswerLists(List(-1, clearable: 0, []));
        RankTab.Open(mGame);
        Assert.Equal((0, 1), (Page.LeftButton.Alpha, Page.RightButton.Alpha));
        mGame.Tap("Left");
        Assert.Equal(Supermarket, Page.RankIndex);

        RankTab.PageTo(mGame, 12);
        Assert.Equal((1, 0), (Page.LeftButton.Alpha, Page.RightButton.Alpha));
        mGame.Tap("Right");
        Assert.Equal(12, Page.RankIndex);
        Assert.Equal("The Relay: all time", Page.Title.Text);
    }

    /// <summary>
    /// Two taps counted separately would end on index 2, so EndlessWeek, index 1, shows that the
    /// second was dropped.
    /// </summary>
    [Fact]
    public void AQuickDoubleTapOnAnArrowPagesOnce()
    {
        AnswerLists(List(-1, clearable: 0, []));
        RankTab.Open(mGame);
        mGame.DoubleTap("Right");
        mGame.Run(0.1);
        Assert.Equal(EndlessWeek, Page.RankIndex);

        // A turn back at once is the player's own.
        mGame.DoubleTap("Left");
        mGame.Run(0.1);
        Assert.Equal(Supermarket, Page.RankIndex);
        mGame.Run(0.3);
        mGame.DoubleTap("Right");
        mGame.Run(0.1);
        Assert.Equal(EndlessWeek, Page.RankIndex);
    }

    [Fact]
    public void ATimeListRanksTheQuickestFirstAndShowsSeconds()
    {
        // Times are sent as RankMaxValue minus milliseconds, so a quicker run has the higher
        // score. Here 10,000 ms must come back as "10.00".
        AnswerLists(List(-1, clearable: 1, [PlayerConst.RankMaxValue - 10_000]));
        RankTab.Open(mGame);
        RankTab.PageTo(mGame, ScreamingWeek);
        Assert.Equal(("10.00", "0", "999+"), (Rows.Single().ScoresText.Value, Page.ScoresText.Value, Page.RankingText.Value));

        var run = mGame.Record.GetOrNewScene("volumemode")!;
        run.SetTotalTime(12_340);
        run.SetLastFinishTime();
        // Paging away and back draws the list again with the new time: 12,340 ms is slower than
        // 10.00 s, hence place 2.
        RankTab.PageTo(mGame, ScreamingWeek - 1);
        RankTab.PageTo(mGame, ScreamingWeek);
        Assert.Equal(("12.34", "2"), (Page.ScoresText.Value, Page.RankingText.Value));
    }

    /// <summary>
    /// 90,061 seconds are 1 day, 1 hour, 1 minute and 1 second. The extra 20 keep the minute from
    /// dropping while the tab opens. Less than a minute left and a reset already past share one
    /// text.
    /// </summary>
    [Theory]
    [InlineData(90_061 + 20, "Resets in 1 d 1 h 1 min")]
    [InlineData(50, "Resetting any minute now")]
    [InlineData(-5, "Resetting any minute now")]
    public void AWeeklyListCountsDownToItsReset(long secondsLeft, string text)
    {
        AnswerLists(List(-1, clearable: 1, [], refreshTime: Now + secondsLeft));
        RankTab.Open(mGame);
        Assert.Equal(text, Page.TimeTitle.Text);
    }

    [Fact]
    public void AListOf200RowsScrollsWith16RowObjects()
    {
        // Scores fall from 1000 to 801, so row 200 must show 801.
        AnswerLists(List(-1, clearable: 0, [.. Enumerable.Range(0, 200).Select(i => (uint)(1000 - i))]));
        RankTab.Open(mGame);
        var view = Page.ScrollRect.Node;
        mGame.Wheel(view.WorldBounds.Center, -1000);
        mGame.Run(0.5);
        // The 200 rows share 16 row objects, which take on new contents as the list scrolls.
        Assert.Equal(16, Rows.Count());
        var last = Rows.Single(row => row.RankingText.Value == "200");
        // Only the last row goes without its line, so a reused object has to switch it on or off
        // to suit its new row.
        Assert.Equal(("801", false), (last.ScoresText.Value, last.Line.Active));
        Assert.True(Rows.Where(row => row != last).All(row => row.Line.Active));
        Assert.True(last.Node.WorldBounds.Max.Y > view.WorldBounds.Min.Y);
    }

    [Fact]
    public void ALateReplyIsKeptForItsListButTheListOnShowStays()
    {
        AnswerLists(List(-1, clearable: 0, [5], nickname: "Bea"));
        RankTab.Open(mGame);
        // From here the server would answer "Cid" and hold the reply back. The first list must
        // therefore still show "Bea" from the kept copy after the turn back.
        mServer.Answer("LoadRankReq", new Reply(List(-1, clearable: 0, [7], nickname: "Cid")) { IsHeld = true });
        mGame.Tap("Right");
        mGame.Tap("Left");
        mServer.Http.Release();
        mGame.Run(1);
        Assert.Equal((Supermarket, "Supermarket: this week", "Bea"), (Page.RankIndex, Page.Title.Text, Rows.Single().NicknameText.Text));

        // An unchanged count together with "Cid" proves that the late reply was stored under the
        // list that asked for it.
        var asked = mServer.CountOf("LoadRankReq");
        mGame.Tap("Right");
        mGame.Run(0.5);
        Assert.Equal((EndlessWeek, "Cid", asked), (Page.RankIndex, Rows.Single().NicknameText.Text, mServer.CountOf("LoadRankReq")));
    }

    [Theory]
    [InlineData("""{"msgId":"LoadRankResp","errorId":"0","rank":"none"}""", "its rows cannot be read")]
    [InlineData("""{"msgId":"LoadRankResp","errorId":"0","rank":[{"score":-4}],"ranking":-1}""", "its rows cannot be read")]
    [InlineData("""{"msgId":"LoadRankResp","errorId":"0","rank":[],"ranking":"first"}""", "its figures cannot be read")]
    [InlineData("""{"msgId":"LoadRankResp","errorId":"7"}""", "errorId 7")]
    [InlineData("""{"msgId":"LoadRankResp"}""", "the reply has no errorId")]
    [InlineData("<html>Gone fishing</html>", "Unreadable reply:")]
    public void ARankListThatMakesNoSenseShowsTheFailedState(string reply, string cause)
    {
        AnswerLists(reply);
        RankTab.Open(mGame);
        Assert.Equal((false, true), (Page.RankNode.Active, Page.NetFailedNode.Active));
        Assert.Contains(mGame.Logged, record => record.Text.Contains(" did not load: " + cause, StringComparison.Ordinal));
        // A failed list must not trap the player: the other tab still opens.
        mGame.Tap("CasesTab");
        Assert.NotNull(mGame.Window<MainWindow>().GetCurrWindow()!.Get<SelectItem>());
        mGame.TakeErrors();
    }

    /// <summary>
    /// Covers an empty text, one that is not JSON, a field of the wrong type and an array in place
    /// of an object. Each must give the default for items 0 to 4.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a hat")]
    [InlineData("""{"Head":"big"}""")]
    [InlineData("[1,2]")]
    public void ARowWithoutAnAvatarOfItsOwnShowsTheDefaultOne(string icon)
    {
        var avatar = new RankWindow.PlayerMiniInfo { icon = icon }.GetIcon();
        Assert.Equal(Enumerable.Range(0, 5).Select(AvatarIconData.GetDefaultItem), Enumerable.Range(0, 5).Select(avatar.GetItem));
    }

    /// <summary>
    /// Builds a successful reply with the rows in the order given, without sorting, so callers pass
    /// scores best first. The first row bears the plain nickname and later ones add their index:
    /// Bob, Bob1, Bob2. The refresh time is in seconds and defaults to an hour after Now.
    /// </summary>
    private static string List(int ranking, int clearable, uint[] scores, long refreshTime = Now + 3600, string nickname = "Bob")
    {
        var rows = JsonData.ArrayOf([.. scores.Select((score, i) => new JsonData
        {
            ["nickname"] = $"{nickname}{(i == 0 ? "" : i.ToString(CultureInfo.InvariantCulture))}",
            ["icon"] = "",
            ["time"] = 0,
            ["score"] = score,
            ["ranking"] = i,
        })]);
        return new JsonData
        {
            ["msgId"] = "LoadRankResp",
            ["errorId"] = "0",
            ["rank"] = rows,
            ["ranking"] = ranking,
            ["clearable"] = clearable,
            ["preRanking"] = -1,
            ["preAward"] = 0,
            ["refreshTime"] = refreshTime,
        }.ToJson();
    }

    private void AnswerLists(string json) => mServer.Answer("LoadRankReq", json);
}
