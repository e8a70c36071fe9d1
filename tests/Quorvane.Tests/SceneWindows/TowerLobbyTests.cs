/*
 * Drives the tower's lobby through a running game and checks which floor is current, what entering
 * costs, when awards are paid and how the window closes. A climb goes from OpenLobby through
 * EnterAndWin and the result back to the lobby, which PlayFloor wraps up; CloseAwards then clears
 * the pop-ups so that the gold can be compared. The climb is kept in the record "towermode", while
 * each floor also has a scene record of its own, such as "terminus210". A lobby must have its
 * season answer from the server before its pages or rows are read, so the helpers wait for that.
 */
using System.Globalization;

namespace Quorvane.Tests.SceneWindows;

/// <summary>The tower's lobby, against the local game server, whose seasons are its rank weeks.</summary>
public sealed class TowerLobbyTests : IDisposable
{
    /// <summary>
    /// Scene id of the tower's card, which is also the first parameter that the lobby window is
    /// opened with.
    /// </summary>
    private const int Tower = 31;
    private const int FloorCount = 6;

    private readonly TestGame mGame = TestGame.LoggedInOnline();
    /// <summary>
    /// Gets one "back" for each run of the lobby's back action, so its length shows whether the
    /// action ran twice or not at all.
    /// </summary>
    private readonly List<string> mDiary = [];

    /// <summary>
    /// The tower needs the global scene loaded. A restart of the game undoes this, so the tests
    /// that call RestartLoggedIn load it again themselves.
    /// </summary>
    public TowerLobbyTests() => mGame.Await(SceneManager.GetSingleton().LoadGlobalScene());

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// Looked up at each use, because a login puts a new record in place of the old one.
    /// </summary>
    private SceneData TowerRecord => mGame.Record.GetOrNewScene("towermode")!;

    private TowerSceneWindow Lobby => mGame.Window<TowerSceneWindow>();

    [Fact]
    public void TheFloorsRunFromTheTopDownAndOnlyTheCurrentOneCanBeEntered()
    {
        OpenLobby();
        TowerRecord.SetEnter(3);
        CloseLobby();

        OpenLobby();
        Assert.True(Lobby.TowerPage.Active);
        // Take(5) leaves floor 1 out. With the climb at 3, floor 2 is the finished one, floor 3
        // alone carries text 1361, and the floors above share 1362 with the finished one, so that
        // text does not tell the two apart.
        Assert.Equal(
            [(6u, true, false, 1362), (5u, false, false, 1362), (4u, true, false, 1362), (3u, false, false, 1361), (2u, true, true, 1362)],
            ShownRows().Take(5).Select(row => (row.Index, row.Avatar.Active, row.Finished.Active, row.BtnStatus.TextId)));
        // The enter node and IsOpen have to agree on a single row.
        Assert.Equal([3u], ShownRows().Where(row => row.EnterNode.Active && row.IsOpen).Select(row => row.Index));

        // A tap on a floor above does nothing, and costs nothing.
        var stamina = mGame.Record.stamina;
        mGame.Tap(Row(4).Enter.Node);
        mGame.Step(2);
        Assert.Equal((stamina, false), (mGame.Record.stamina, LoadingManager.GetSingleton().IsSwitching));
    }

    [Fact]
    public void TheTowerIsClimbedFloorByFloorPaysEachAwardOnceAndStartsAfreshInANewSeason()
    {
        Assert.True(LoadingManager.GetSingleton().SwitchToMainWindow());
        mGame.RunUntil(() => mGame.OpenWindows.Contains(nameof(MainWindow)) && !LoadingManager.GetSingleton().IsSwitching);
        // This back action belongs to the first window only. PlayFloor leaves that window by
        // entering a floor, so the diary must stay empty although CloseLobby presses back on later
        // windows.
        OpenLobby(() => mDiary.Add("back"));

        PlayFloor(1);
        Assert.Equal(2u, Lobby.CurrentFloor);
        // Floor 1 pays nothing, so the gold read in the reopened lobby must be unchanged once any
        // pop-ups are closed.
        var gold = mGame.Record.gold;
        CloseAwards();
        Assert.Equal(gold, mGame.Record.gold);

        // Floor 2 pays package 2101: a hundred gold, as the lobby opens again.
        gold = PlayFloor(2);
        Assert.Equal(3u, Lobby.CurrentFloor);
        CloseAwards();
        Assert.Equal(gold + 100, mGame.Record.gold);
        CloseLobby();
        // The same climb is opened a second time to show that floor 2's hundred is not paid again.
        OpenLobby();
        CloseAwards();
        Assert.Equal((3u, gold + 100), (Lobby.CurrentFloor, mGame.Record.gold));
        CloseLobby();

        // A week on, the next season begins at floor 1, and what was climbed before neither lifts the climb nor pays again.
        mGame.Clock.UtcNow += TimeSpan.FromDays(7);
        // The first pass meets the new season and the second opens the lobby in a season already
        // begun; both must show floor 1 and leave the gold alone.
        for (var opening = 0; opening < 2; opening++)
        {
            OpenLobby();
            CloseAwards();
            Assert.Equal((1u, gold + 100), (Lobby.CurrentFloor, mGame.Record.gold));
            Assert.Equal(1u, ShownRows().Single(row => row.IsOpen).Index);
            CloseLobby();
        }

        // The old wins must be cleared from the floors' own records too: a success of 1 left on
        // terminus210 would lift the climb to floor 2 at an opening.
        Assert.All(new[] { "terminus210", "harbour211" }, name => Assert.Equal(0u, mGame.Record.GetScene(name)!.success));

        // Entering a floor is not a way back: the lobby that the main window opens again has no back action.
        Assert.Empty(mDiary);
    }

    [Fact]
    public void EveryFloorIsWonByTapsAndTheTopOfTheTowerLeavesNothingToEnter()
    {
        // Six entries are charged one after another, so the stamina for the whole climb is given
        // beforehand.
        mGame.Record.stamina = 20;
        OpenLobby();
        var paid = new List<long>();
        for (var floor = 1u; floor <= FloorCount; floor++)
        {
            // PlayFloor returns the gold as it stood on the result, before the lobby came back, so
            // the difference after CloseAwards is what the tower itself paid for this floor.
            var gold = PlayFloor(floor);
            CloseAwards();
            paid.Add(mGame.Record.gold - gold);
        }

        Assert.Equal([0, 100, 0, 200, 0, 400], paid);
        // Winning floor 6 moves the climb to 7, which no row has as its index, so every row is
        // finished and none is open.
        Assert.Equal(FloorCount + 1u, Lobby.CurrentFloor);
        Assert.All(ShownRows(), row => Assert.True(row.Finished.Active && !row.IsOpen));
    }

    /// <summary>A normal floor whose keys are all found is entered for nothing; any other floor costs its stamina.</summary>
    [Theory]
    [InlineData(true, 4, 0f)]
    [InlineData(true, 3, 1f)]
    [InlineData(false, 4, 1f)]
    public void OnlyANormalFloorWithEveryKeyFoundIsEnteredFree(bool normal, int found, float cost)
    {
        // The edited table takes effect through a restart, which also replaces the record. This
        // must therefore come before the floor's record is fetched and its keys are marked.
        if (normal)
        {
            mGame.EditTable("Scene", table => table["Scene"]["210"]["Type"] = (int)SceneInfo.SceneType.Normal);
            mGame.RestartLoggedIn();
            mGame.Await(SceneManager.GetSingleton().LoadGlobalScene());
        }

        var floor = mGame.Record.GetOrNewScene("terminus210")!;
        // Four keys complete the floor: with three found, a normal floor still costs 1.
        for (var key = 0; key < found; key++)
        {
            floor.GetKey("key" + key.ToString(CultureInfo.InvariantCulture)).SetBeFound(true);
        }

        OpenLobby();
        var stamina = mGame.Record.stamina;
        mGame.Tap(Row(1).Enter.Node);
        // The test runs no step of its own after the tap, so the charge and the start of the
        // switch must both come from the tap itself.
        Assert.Equal(stamina - cost, mGame.Record.stamina);
        Assert.True(LoadingManager.GetSingleton().IsSwitching);
    }

    /// <summary>Only a floor won exactly once lifts the climb: a second win of an old floor moves nothing.</summary>
    [Theory]
    [InlineData(1u, 2u)]
    [InlineData(2u, 1u)]
    [InlineData(0u, 1u)]
    public void OnlyAFloorWonOnceLiftsTheClimb(uint wins, uint current)
    {
        var floor = mGame.Record.GetOrNewScene("terminus210")!;
        (floor.enter, floor.success) = (1, wins);
        // The towermode record is not written here, so a current floor of 2 can only come from the
        // floor's own success count.
        OpenLobby();
        Assert.Equal(current, Lobby.CurrentFloor);
    }

    [Fact]
    public void ARepeatedStartOrOneDuringASwitchChargesOnce()
    {
        OpenLobby();
        var stamina = mGame.Record.stamina;
        var go = Row(1).Enter.Node;
        mGame.Tap(go);

        // The loading window covers the lobby at once, so a second start can only come from the gate's late answer.
        Lobby.CheckEnterScene(1);
        // Both calls come after the tap has already taken its 1 stamina. Either of them charging
        // again would leave the record at 2 below the start.
        Lobby.EnterScene(1);
        Assert.Equal(stamina - 1, mGame.Record.stamina);
        mGame.RunUntil(() => mGame.OpenWindows.Count == 0 || !mGame.OpenWindows.Contains(nameof(TowerSceneWindow)));
        mGame.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching);
        // Checked once more after the switch has ended, so that a charge made on arrival would
        // show as well.
        Assert.Equal(stamina - 1, mGame.Record.stamina);
        Assert.Equal(210, mGame.Scene.SceneInfo.SceneId);
        Assert.True(mGame.Record.lastSceneOpen);

        // With another switch under way, the start is ignored, and nothing is taken.
        mGame.Record.lastSceneOpen = false;
        OpenLobby();
        // This switch is still running when EnterScene is called, and the stamina must stay at the
        // single charge from the first entry.
        Assert.True(LoadingManager.GetSingleton().SwitchToMainWindow());
        Lobby.EnterScene(1);
        Assert.Equal(stamina - 1, mGame.Record.stamina);
    }

    [Fact]
    public void TooLittleStaminaTellsSoAndKeepsTheLobby()
    {
        mGame.Record.stamina = 0;
        OpenLobby();
        mGame.Tap(Row(1).Enter.Node);
        mGame.Step(2);
        Assert.Contains(nameof(NoEnoughWindow), mGame.OpenWindows);
        Assert.Contains(nameof(TowerSceneWindow), mGame.OpenWindows);
        // The refused entry leaves stamina at exactly 0 rather than below it, and no switch has
        // begun behind the message.
        Assert.Equal((0f, false), (mGame.Record.stamina, LoadingManager.GetSingleton().IsSwitching));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheBackKeyAndTheBackdropCloseOnceAndRunTheBackActionIfThereIsOne(bool byBackKey, bool withBack)
    {
        OpenLobby(withBack ? () => mDiary.Add("back") : null);
        // The second press follows after a single step, without waiting for the window to go, so
        // it would run the back action again if closing were not guarded.
        for (var press = 0; press < 2; press++)
        {
            if (byBackKey)
            {
                mGame.Back();
            }
            else
            {
                // This point lies on the backdrop, outside the lobby's page.
                mGame.TapAt(new Vector2(0, 900));
            }

            mGame.Step();
        }

        mGame.Run(1);
        Assert.DoesNotContain(nameof(TowerSceneWindow), mGame.OpenWindows);
        Assert.Equal(withBack ? ["back"] : [], mDiary);
    }

    [Fact]
    public void WithTheServerOutOfReachTheLobbySaysSoAndTheClimbStands()
    {
        OpenLobby();
        TowerRecord.SetEnter(4);
        CloseLobby();
        mGame.Network.IsReachable = false;

        OpenLobby();
        Assert.Equal((true, false, false), (Lobby.NetFailedPage.Active, Lobby.TowerPage.Active, Lobby.ProducePage.Active));
        // Without an answer the climb is left at 4, unlike the case before a season, where an
        // answer does arrive and the climb drops to 1.
        Assert.Equal(4u, TowerRecord.enter);
    }

    [Fact]
    public void BeforeTheSeasonTheLobbySaysWhenAndTheClimbDropsToTheFirstFloor()
    {
        // A separate game is used because the answers are scripted here, so the window is opened
        // by hand: OpenLobby works on mGame.
        using var game = TestGame.LoggedIn();
        var server = new ForeignServer(game);
        game.LogInToServer();
        // The server's time of 1000 lies before the begin time of 2000, so the season has not
        // started and the lobby shows ProducePage.
        server.Answer("GetRankRefreshInfoReq", """{"errorId":"0","svrTime":1000,"TowerBeginTime":2000,"TowerEndTime":3000}""");
        var tower = game.Record.GetOrNewScene("towermode")!;
        tower.SetEnter(4);

        WindowManager.Open(nameof(TowerSceneWindow), TowerSceneWindow.Group, [Tower]);
        var lobby = game.Window<TowerSceneWindow>();
        game.RunUntil(() => !lobby.RankRefreshInfoWaitForSvr);
        Assert.Equal((true, false, false), (lobby.ProducePage.Active, lobby.TowerPage.Active, lobby.NetFailedPage.Active));
        Assert.Equal((1u, 0u), (tower.enter, tower.success));
    }

    [Fact]
    public void AfterALogoutTheClimbGoesOnFromTheNewRecords()
    {
        OpenLobby();
        CloseLobby();
        var before = mGame.Record;
        mGame.LogIn();
        Assert.NotSame(before, mGame.Record);

        // The win goes into the new record. A lobby still reading the record from before the login
        // would show floor 1 instead of 2.
        var first = mGame.Record.GetOrNewScene("terminus210")!;
        (first.enter, first.success) = (1, 1);
        OpenLobby();
        Assert.Equal(2u, Lobby.CurrentFloor);
    }

    [Fact]
    public void AFloorWonIsKeptAndPaidWhenTheGameClosesOnItsResult()
    {
        OpenLobby();
        PlayFloor(1);
        CloseAwards();

        // Floor 2 is won, and the game is closed on its result: the floor's own record is never saved, the tower's is.
        EnterAndWin(2);
        // Read on the result, before the tower pays, so the hundred for floor 2 must appear on top
        // of it after the restart.
        var gold = mGame.Record.gold;
        mGame.Run(2);
        mGame.RestartLoggedIn();
        mGame.Await(SceneManager.GetSingleton().LoadGlobalScene());
        // With the floor's own win lost, the climb to 3 and the award below can only come from
        // what the tower's record kept.
        Assert.Equal(0u, mGame.Record.GetOrNewScene("harbour211")!.success);

        OpenLobby();
        CloseAwards();
        Assert.Equal((3u, gold + 100), (Lobby.CurrentFloor, mGame.Record.gold));
        Assert.Equal(3u, ShownRows().Single(row => row.IsOpen).Index);
        CloseLobby();

        // Opening again must not pay the recovered win a second time.
        OpenLobby();
        CloseAwards();
        Assert.Equal((3u, gold + 100), (Lobby.CurrentFloor, mGame.Record.gold));
    }

    [Fact]
    public void TheTowerCardOpensTheLobbyOnTheSameSeasonAndItsFloorIsPlayed()
    {
        var loading = LoadingManager.GetSingleton();
        Assert.True(loading.SwitchToMainWindow());
        mGame.RunUntil(() => !loading.IsSwitching);
        mGame.Tap("EventsTab");
        mGame.Run(0.5);
        var card = mGame.Window<MainWindow>().Node.GetInChildren<ActivitySelectPage>()!.Cards.Single(card => card.SceneInfo.SceneId == Tower);
        // The card asks the server for the season on its own, so its countdown can be compared
        // only after its answer is in.
        mGame.RunUntil(() => !card.RefreshInfoWaitForSvr);

        mGame.Tap(card.Node);
        var lobby = Lobby;
        mGame.RunUntil(() => !lobby.RankRefreshInfoWaitForSvr);
        mGame.Run(1);
        Assert.True(lobby.TowerPage.Active);
        Assert.Equal(card.CountDownTimeWeek.Season.End, lobby.SeasonEnd);
        // Two ends that were never set would also be equal, so zero is ruled out separately.
        Assert.NotEqual(0, lobby.SeasonEnd);

        EnterAndWin(1);
        mGame.Tap("Next");
        mGame.RunUntil(() => mGame.OpenWindows.Contains(nameof(TowerSceneWindow)) && !loading.IsSwitching);
        // Coming back from the floor opens the lobby anew, so the window is fetched again rather
        // than the earlier one reused.
        lobby = Lobby;
        mGame.RunUntil(() => !lobby.RankRefreshInfoWaitForSvr);
        mGame.Run(1);
        Assert.Equal(2u, lobby.CurrentFloor);
    }

    /// <summary>
    /// Opens the lobby and returns once the season's answer is in and a further second has passed.
    /// Without a back action the parameter is left out altogether instead of being passed as null.
    /// </summary>
    private void OpenLobby(Action? back = null)
    {
        WindowManager.Open(nameof(TowerSceneWindow), TowerSceneWindow.Group, back is null ? [Tower] : [Tower, back]);
        var lobby = Lobby;
        mGame.RunUntil(() => !lobby.RankRefreshInfoWaitForSvr);
        mGame.Run(1);
    }

    private void CloseLobby()
    {
        mGame.Back();
        mGame.RunUntil(() => !mGame.OpenWindows.Contains(nameof(TowerSceneWindow)));
    }

    /// <summary>Closes the award pop-ups, which wait for the player, and returns the gold that they left.</summary>
    private void CloseAwards()
    {
        // The second lets pop-ups appear before the first look, and the one in the loop lets the
        // next follow the one just closed. With none open the loop does nothing, so this can be
        // called after floors that pay nothing; callers read the gold from the record afterwards.
        mGame.Run(1);
        while (mGame.OpenWindows.Any(name => name.EndsWith("AwardWindow", StringComparison.Ordinal) || name == "ItemGetWindow"))
        {
            mGame.Back();
            mGame.Run(1);
        }
    }

    /// <summary>Enters the current floor from the lobby, wins it, and comes back to the lobby; returns the gold before that.</summary>
    private uint PlayFloor(uint floor)
    {
        EnterAndWin(floor);
        // Taken before "Next" is tapped, because the tower's award is paid when the lobby opens
        // again.
        var gold = mGame.Record.gold;
        mGame.Tap("Next");
        mGame.RunUntil(() => mGame.OpenWindows.Contains(nameof(TowerSceneWindow)) && !LoadingManager.GetSingleton().IsSwitching);
        var lobby = Lobby;
        mGame.RunUntil(() => !lobby.RankRefreshInfoWaitForSvr);
        mGame.Run(1);
        return gold;
    }

    /// <summary>Enters the current floor from the lobby by its button, and wins it up to its result.</summary>
    private void EnterAndWin(uint floor)
    {
        // The given floor must already be the current one, as the climb cannot be skipped ahead.
        Assert.Equal(floor, Lobby.CurrentFloor);
        // The cost is read from the text on the row, so the charge is checked against what the
        // player was shown.
        var (stamina, cost) = (mGame.Record.stamina, float.Parse(Row(floor).SteamaCount.Value, CultureInfo.InvariantCulture));
        mGame.Tap(Row(floor).Enter.Node);
        Assert.Equal(stamina - cost, mGame.Record.stamina);
        mGame.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
        mGame.PlayOpening();
        // Floors map to consecutive scenes: floor 1 is scene 210 and floor 6 is scene 215.
        Assert.Equal(209 + (int)floor, mGame.Scene.SceneInfo.SceneId);
        mGame.WinTimedScene();
        mGame.Run(1);
    }

    /// <summary>
    /// Hidden children are left out, and the rows keep the order of the list, which runs from the
    /// highest floor down.
    /// </summary>
    private List<TowerListItem> ShownRows() =>
        [.. Lobby.TowerListContent.Children.Where(node => node.IsActiveInTree).Select(node => node.Get<TowerListItem>()!)];

    /// <summary>
    /// Single makes this fail when the floor is not shown or is shown twice.
    /// </summary>
    private TowerListItem Row(uint floor) => ShownRows().Single(row => row.Index == floor);
}
