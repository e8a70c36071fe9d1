/*
 * Drives the activities from the main window's events tab down to the windows their cards open.
 * ActivityTests plays the page with the shipped rows: the cards and their levels, the way into a
 * lobby and back, and the tower's season countdown. ActivityLayoutTests swaps in small tables to
 * pin which row supplies a day's scene ids and which window a scene type maps to. RewardSceneTests
 * follows one scene from its popup through stamina and finds. Time moves only when a test runs or
 * steps its game, so the waits after taps are part of the checks.
 */
using System.Globalization;
using Quorvane.Tests.Scenes;
using static Quorvane.Scenes.SceneInfo;

namespace Quorvane.Tests.SceneWindows;

/// <summary>The activities' page of the main window, with the shipped rows, against the local game server.</summary>
public sealed class ActivityTests : IDisposable
{
    /// <summary>
    /// Scene ids from the shipped table. The tower is singled out because its row carries no level
    /// and its card has a countdown.
    /// </summary>
    private const int Survival = 30, Tower = 31;

    // The clock's Wednesday, 12 March 2025 at noon, lies in the season from Monday the 10th to Monday the 17th.
    private const long Now = 1_741_780_800, SeasonBegin = 1_741_564_800, SeasonEnd = 1_742_169_600;

    private readonly TestGame mGame = TestGame.WithWindows();

    /// <summary>
    /// The server login comes before the player's, and both precede any page, since the tower's
    /// season is taken from the server.
    /// </summary>
    public ActivityTests()
    {
        mGame.LogInToServer();
        mGame.LogIn();
    }

    private ActivitySelectPage Page => mGame.Window<MainWindow>().Node.GetInChildren<ActivitySelectPage>()!;

    /// <summary>
    /// Opacity of the group that holds the cards: 0 while a lobby covers them, 1 once they are
    /// back.
    /// </summary>
    private float CardsAlpha => Page.ScrollTweenAlpha.Node.Get<CanvasGroup>()!.Alpha;

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void TheDaysCardsShowTheirScenesGreyBelowTheirLevel()
    {
        OpenPage();
        // The order is part of the check: the tower comes second to last although its id is among
        // the lowest.
        Assert.Equal([30, 32, 39, 33, 34, 35, 36, 31, 37], Page.Cards.Select(card => card.SceneInfo.SceneId));
        Assert.Equal(mGame.Window<MainWindow>().GroupName, Card(Survival).GroupName);
        Assert.Equal("Survival", Card(Survival).Title.Text);
        // White means open and any other colour means locked. At the starting level only the tower
        // is white, because its required level is -1.
        Assert.Equal([Tower], Page.Cards.Where(card => card.IconImage.Color == Color.White).Select(card => card.SceneInfo.SceneId));

        mGame.Record.SetLevel(2);
        // The page is opened again so that the cards are checked against the new level.
        OpenPage();
        Assert.All(Page.Cards, card => Assert.Equal(Color.White, card.IconImage.Color));
    }

    [Fact]
    public void EveryCardOpensAtTheLevelOfItsLobby()
    {
        // The tower is left out because it has no level to compare, which the last assertion
        // confirms with -1.
        foreach (var id in ActivitySelectPage.GetSceneIds(3)!.Select(int.Parse).Where(id => id != Tower))
        {
            var entry = SceneEntryWindows.Of(SceneManager.GetSingleton().GetSceneInfo(id)!);
            // The arguments are the scene id and the action to run on going back, which does
            // nothing here.
            var window = WindowManager.Open(entry.Template, entry.Group, [id, (Action)(() => { })])!;
            Assert.Equal((int)CountDownTimeWeek.OpenedRow(id)!["Level"], window.Require<EntryPopupWindow>().RequireLevel);
            window.Destroy();
            // Lets the destroyed window go before the next id opens its own.
            mGame.Step();
        }

        Assert.Equal(-1, (int)CountDownTimeWeek.OpenedRow(Tower)!["Level"]);
    }

    [Fact]
    public void ACardOpensItsLobbyAndTheCardsComeBackWithItsBackAction()
    {
        OpenPage();
        mGame.Tap(Card(Survival).Node);
        // Gives the lobby time to open and the cards time to fade out fully, since the alpha is
        // compared with exactly 0.
        mGame.Run(0.5);
        Assert.Equal(["MainWindow", nameof(SurvivalSceneWindow)], mGame.OpenWindows);
        Assert.Equal(0, CardsAlpha);

        // A second window never opens over the first.
        Page.ShowSceneWindow(Tower);
        Assert.Equal(["MainWindow", nameof(SurvivalSceneWindow)], mGame.OpenWindows);
        mGame.Back();
        mGame.Run(1);
        Assert.Equal(["MainWindow"], mGame.OpenWindows);
        Assert.Equal(1, CardsAlpha);
    }

    [Fact]
    public void TheTowerCountsToTheEndOfTheServersSeason()
    {
        OpenPage();
        var week = Card(Tower).CountDownTimeWeek;
        Assert.Equal(((SeasonBegin, SeasonEnd), "Closes in"), (week.Season, week.Desc.Text));
        // From Now to SeasonEnd is 388,800 seconds, exactly 108 hours. A little of that has passed
        // by the time the page is open, so the hours and whole minutes read 107:59.
        Assert.Equal(("107:59", true), (week.Time.Countdown.Value, week.Time.Node.Active));
    }

    [Fact]
    public void TheTowersCountdownsFollowOneAnother()
    {
        OpenPage();
        var week = Card(Tower).CountDownTimeWeek;
        // The arguments are the server's time, the start and the end, in seconds as text. The
        // start is 120 seconds ahead, so the count runs to the opening first and reads 00:02.
        week.ShowCountdownTimeBySrv($"{Now}", $"{Now + 120}", $"{Now + 600}");
        Assert.Equal(("Opens in", "00:02"), (week.Desc.Text, week.Time.Countdown.Value));
        Assert.Equal(CountDownTimeWeek.LockedTint, week.IconImage.Color);

        // After 125 seconds the start has passed and the count has moved on to the end: 600 - 125
        // leaves 475 seconds, shown as 7 whole minutes.
        mGame.Run(125);
        Assert.Equal(("Closes in", "00:07", Color.White), (week.Desc.Text, week.Time.Countdown.Value, week.IconImage.Color));

        // A season that is over already gives way to the next one at once.
        week.ShowCountdownTimeBySrv($"{Now}", $"{Now - 600}", $"{Now - 120}");
        // The season ended 120 seconds ago, so its start moves on by one week and the count is to
        // an opening again.
        mGame.Step(3);
        Assert.Equal((Now - 600 + CountDownTimeWeek.SecondsPerWeek, "Opens in"), (week.Season.Start, week.Desc.Text));
    }

    [Fact]
    public void WithoutTheServerTheTowerShowsNoCountdown()
    {
        // Cut off before the page opens, so the season can't be fetched. Label and time must both
        // be hidden rather than show a made-up count.
        mGame.Network.IsReachable = false;
        OpenPage();
        var week = Card(Tower).CountDownTimeWeek;
        Assert.Equal((false, false), (week.Desc.Node.Active, week.Time.Node.Active));
        mGame.TakeErrors();
    }

    private SceneActivityItem Card(int sceneId) => Page.Cards.Single(card => card.SceneInfo.SceneId == sceneId);

    /// <summary>
    /// Also used to reopen the page when the main window is already showing. The switch has to
    /// finish before the tab can be tapped, and the half second after it lets the page settle.
    /// </summary>
    private void OpenPage()
    {
        var loading = LoadingManager.GetSingleton();
        Assert.True(loading.SwitchToMainWindow());
        mGame.RunUntil(() => !loading.IsSwitching);
        mGame.Tap("EventsTab");
        mGame.Run(0.5);
    }
}

/// <summary>Which activities a day has, and which window a scene's type opens.</summary>
public sealed class ActivityLayoutTests : IDisposable
{
    /// <summary>
    /// SceneCompleted names the scene whose wins decide whether a row counts, and 0 asks for none.
    /// Week is written both with and without commas, and one id has a blank before it, so that both
    /// spellings are covered.
    /// </summary>
    private readonly TestGame mGame = TestGame.WithTable("Scene", table =>
    {
        SceneRows.Replace(table, "SceneId: 1, ResName: 'first'", "SceneId: 2, ResName: 'second'");
        table["ActivityLayout"] = JsonData.Parse("""
            {
              "1": { "Week": "1,2,3", "Scenes": "1, 31", "SceneCompleted": 1 },
              "2": { "Week": "12345", "Scenes": "2,30", "SceneCompleted": 2 },
              "3": { "Week": "67", "Scenes": "36,37", "SceneCompleted": 0 }
            }
            """);
    });

    public ActivityLayoutTests() => mGame.LogIn();

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// Rows are tried in order, and the named scene must have exactly one win. On day 2 with wins 1
    /// and 0, row 1 fits. With 2 and 1, row 1 drops out and row 2 gives 2,30. With 2 and 2, neither
    /// fits and the result is null.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 0, "36,37")]
    [InlineData(6, 1, 1, "36,37")]
    [InlineData(4, 1, 1, "2,30")]
    [InlineData(4, 0, 0, null)]
    [InlineData(2, 1, 0, "1, 31")]
    [InlineData(2, 2, 1, "2,30")]
    [InlineData(2, 2, 2, null)]
    public void TheFirstRowThatHoldsTheDayAndWhoseSceneIsWonOnceGivesTheCards(int weekday, uint first, uint second, string? ids)
    {
        mGame.Record.GetOrNewScene("first")!.success = first;
        mGame.Record.GetOrNewScene("second")!.success = second;
        // Splitting "1, 31" here keeps the blank, so the ids are expected back untrimmed.
        Assert.Equal(ids?.Split(','), ActivitySelectPage.GetSceneIds(weekday));
    }

    [Fact]
    public void AnIdWithABlankAfterItsCommaStillNamesItsScene()
    {
        mGame.Record.GetOrNewScene("first")!.success = 1;
        // The second id is " 31" with its blank, which int.Parse accepts because its default style
        // allows leading white space.
        Assert.Equal(31, int.Parse(ActivitySelectPage.GetSceneIds(1)![1], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The last value tells whether the window is given the scene id. Of the types listed, only
    /// Setup and EndSeparator go without.
    /// </summary>
    [Theory]
    [InlineData(SceneType.MasterSeparator, "MasterTipWindow", "mastertip", true)]
    [InlineData(SceneType.Normal2, "MasterTipWindow", "mastertip", true)]
    [InlineData(SceneType.Setup, "GameSetupWindow", "sceneselector", false)]
    [InlineData(SceneType.EndSeparator, "EndWindow2", "end", false)]
    [InlineData(SceneType.Survival, "SurvivalSceneWindow", "survivalscene", true)]
    [InlineData(SceneType.Adventure, "AdventureSceneWindow", "adventurescene", true)]
    [InlineData(SceneType.PassThrough, "PassThroughSceneWindow", "passthroughscene", true)]
    [InlineData(SceneType.Volume, "VolumeSceneWindow", "volumescene", true)]
    [InlineData(SceneType.Endless, "EndlessSceneWindow", "endlessscene", true)]
    [InlineData(SceneType.Reward, "QingMSceneWindow", "reward", true)]
    [InlineData(SceneType.Garbage, "GarbageSceneWindow", "garbagescene", true)]
    [InlineData(SceneType.ClimbingTower, "TowerSceneWindow", "towerscene", true)]
    [InlineData(SceneType.Normal, "SceneWindow", "sceneselector", true)]
    [InlineData(SceneType.Text, "SceneWindow", "sceneselector", true)]
    public void EachTypeOfSceneOpensItsWindow(SceneType type, string template, string group, bool takesSceneId) =>
        Assert.Equal(new(template, group, takesSceneId), SceneEntryWindows.Of(Scene(type)));

    [Fact]
    public void AnOpenMasterSceneOpensTheEntryDialog()
    {
        // Unlocking everything is what makes this type resolve to the ordinary entry window.
        mGame.Record.SetUnlockAll(true);
        Assert.Equal("SceneWindow", SceneEntryWindows.Of(Scene(SceneType.Special2)).Template);
    }

    private static SceneInfo Scene(SceneType type) => new(SceneRows.Row($"SceneId: 9, Type: {(int)type}, TotalStar: '1,2,3,4,5'"));
}

/// <summary>The reward scene, from its entry popup to its finds.</summary>
public sealed class RewardSceneTests : IDisposable
{
    private const int Reward = 37;

    private readonly TestGame mGame = TestGame.LoggedIn();
    /// <summary>
    /// Counts how often the popup has run its back action.
    /// </summary>
    private int mBacks;

    public RewardSceneTests()
    {
        // As the start-up does, which this game skips.
        mGame.Await(SceneManager.GetSingleton().LoadGlobalScene());
        // Ten stamina and level 2 are enough to start the scene. Tests that need a refusal lower
        // one of them.
        mGame.Record.InitStamina(10);
        mGame.Record.SetLevel(2);
    }

    private QingMSceneWindow Popup => mGame.Window<QingMSceneWindow>();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void ThePopupStartsTheSceneOnceAndWhatIsFoundStaysFound()
    {
        Open();
        Assert.Equal(("Found 0/12", "Stocktaking"), (Popup.ProgressText.Text, Popup.TitleText!.Text));
        // A start costs 2 stamina, so 8 left of 10 shows that the second tap started nothing. Two
        // starts would leave 6.
        mGame.DoubleTap("Start");
        mGame.PlayOpening();
        Assert.Equal((8f, Reward), (mGame.Record.stamina, mGame.Scene.SceneInfo.SceneId));

        mGame.FindKeys(3);
        Assert.True(LoadingManager.GetSingleton().SwitchToMainWindow());
        mGame.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching);
        // The popup is opened afresh after leaving the scene, so its 3 must come from the saved
        // record.
        Open();
        Assert.Equal("Found 3/12", Popup.ProgressText.Text);
    }

    [Fact]
    public void ALevelTooLowOrTooLittleStaminaStartsNothing()
    {
        mGame.Record.SetLevel(1);
        Open();
        mGame.Tap("Barred");
        mGame.Run(1);
        Assert.Equal(("Opens at level 2", 10f), (Popup.ButtonRequireText.Text, mGame.Record.stamina));
        // Back is pressed twice, yet the action may run only once.
        mGame.Back();
        mGame.Back();
        mGame.Run(1);
        Assert.Equal(1, mBacks);

        mGame.Record.SetLevel(2);
        mGame.Record.InitStamina(1);
        Open();
        mGame.Tap("Start");
        mGame.Run(1);
        // Too little stamina closes the popup and runs its back action, which brings the count to
        // 2, and nothing is deducted.
        Assert.Equal(["NoEnoughWindow"], mGame.OpenWindows);
        Assert.Equal((1f, 2), (mGame.Record.stamina, mBacks));
    }

    /// <summary>
    /// Waits out the popup's opening so that the next tap reaches its buttons.
    /// </summary>
    private void Open()
    {
        WindowManager.Open(nameof(QingMSceneWindow), QingMSceneWindow.Group, [Reward, (Action)(() => mBacks++)]);
        mGame.Run(0.7);
    }
}
