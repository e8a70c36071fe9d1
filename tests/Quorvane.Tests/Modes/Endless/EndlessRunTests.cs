/*
 * Checks endless tag hunts, where each find raises the score until the clock runs out or the
 * player leaves, and the score then sets the pay. Each test case gets its own TestGame from
 * NewGame, and a case that needs other tables or the server disposes of it and puts a new one in
 * the same field. Start switches straight to the first scene, while StartFromLobby goes through
 * the lobby window, which charges stamina. Logic, Data, Clock and Hud look up the live objects at
 * each read, so they can be used only once a run's scene is open.
 */
using System.Globalization;

namespace Quorvane.Tests.Modes.Endless;

/// <summary>The three endless runs: "endlessmode" over both places, "supermarketmode" in the shop and "garbage" in the yard.</summary>
public sealed class EndlessRunTests : IDisposable
{
    private const int EndlessMode = 34;
    private const int SupermarketMode = 35;
    private const int Garbage = 36;

    /// <summary>
    /// Not readonly, because some tests replace the game. Whoever does so disposes of the old one
    /// first, and Dispose then ends the one held last.
    /// </summary>
    private TestGame mGame;

    public EndlessRunTests() => mGame = NewGame();

    public void Dispose() => mGame.Dispose();

    public static TheoryData<int, string> Lobbies => new()
    {
        { EndlessMode, nameof(EndlessSceneWindow) },
        { SupermarketMode, nameof(EndlessSceneWindow) },
        { Garbage, nameof(GarbageSceneWindow) },
    };

    private Scene Scene => mGame.Scene;

    private SceneEndlessTimeLogic Logic => Scene.Node.Require<SceneEndlessTimeLogic>();

    private EndlessData Data => Logic.EndlessData!;

    private EndlessTimerWindow Clock => mGame.Window<EndlessTimerWindow>();

    /// <summary>
    /// The cast holds only in a scene of a tag hunt, so this must not be read before the run has
    /// started.
    /// </summary>
    private EndlessTagCountWindow Hud => (EndlessTagCountWindow)Scene.SceneUI!;

    [Theory]
    [MemberData(nameof(Lobbies))]
    public void ARunFromItsLobbyIsPlayedByTapsUntilTheClockRunsOutAndPaysOnceForItsBest(int mainScene, string lobby)
    {
        // The constructor's game is offline, and this run needs the server.
        mGame.Dispose();
        mGame = NewGame(online: true);
        // Both are read before the lobby opens, since starting from it takes 3 stamina.
        var (stamina, gold) = (mGame.Record.stamina, mGame.Record.gold);
        StartFromLobby(mainScene, lobby);
        Assert.Equal(stamina - 3, mGame.Record.stamina);
        // The main scene number only names the mode. The scene played is one of those its relation
        // lists.
        Assert.Contains(Scene.SceneInfo.SceneId, SceneManager.GetSingleton().GetRelationInfo(mainScene)!.SubSceneId);
        Assert.True(Logic.Hunt.Slots.Length >= 20);

        for (var find = 1; find <= 6; find++)
        {
            TagHuntTaps.FindOne(mGame, Logic.Hunt);
            Assert.Equal(find.ToString(System.Globalization.CultureInfo.InvariantCulture), Hud.FoundActorCountText.Value);
        }

        // The clock ran out: nothing was solved, and the coin game and the result say that time is up.
        mGame.RunUntil(() => mGame.OpenWindows.Contains(nameof(GamePlayWindow)), seconds: 200);
        Assert.StartsWith("Time's up! Tap anywhere", mGame.Window<GamePlayWindow>().TipsText!.Text, StringComparison.Ordinal);
        mGame.TapAt(new Vector2(0, -200));
        mGame.RunUntil(() => mGame.OpenWindows.Contains(nameof(SurvivalMoonAwardWindow)), seconds: 20);
        var result = mGame.Window<SurvivalMoonAwardWindow>();
        // Six finds at 10 gold make 60, and this ending pays 1 more, while leaving by the menu
        // pays just 10 a find. StaminaText shows the experience, despite its name.
        Assert.Equal(("61", "2", "Time's up!"), (result.GoldText.Value, result.StaminaText.Value, result.TitleText!.Text));
        Assert.Equal(gold + 61, mGame.Record.gold);

        var record = mGame.Record.GetScene(Data.MainSceneInfo.SceneName)!;
        Assert.Equal((6u, 6u), (record.success, record.totalTime));
        Assert.True(Data.RankRefreshTime > 0);
        // The garbage run keeps its weekly best in a place of its own, while the other two share
        // one that is told apart by scene name. The refresh time says which week is meant.
        Assert.Equal(6u, mainScene == Garbage
            ? mGame.Record.GetGarbageRankWeekLevel(Data.RankRefreshTime)
            : mGame.Record.GetEndlessRankWeekLevel(Data.RankRefreshTime, Data.MainSceneInfo.SceneName));

        mGame.Tap("Next");
        mGame.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching);
        // Leaving the result must not pay a second time.
        Assert.Equal(gold + 61, mGame.Record.gold);
        Assert.Empty(mGame.TakeErrors());
    }

    [Theory]
    [InlineData(EndlessMode)]
    [InlineData(SupermarketMode)]
    [InlineData(Garbage)]
    public void LeavingByTheMenuPaysAtOnceAndTheClockThatRunsOutLaterPaysNothingMore(int mainScene)
    {
        Start(mainScene, seed: mainScene);
        TagHuntTaps.FindOne(mGame, Logic.Hunt);
        TagHuntTaps.FindOne(mGame, Logic.Hunt);
        var gold = mGame.Record.gold;

        // The clock runs on under the menu, into its alarm, and the menu says so.
        mGame.Back();
        Assert.Equal(SceneEndlessTimeLogic.MenuTipTextId, mGame.Window<SetupMenuWindowMini>().TipText!.TextId);
        // Waiting for the alarm puts the run in its last stretch, so that leaving has an alarm to
        // switch off.
        mGame.RunUntil(() => Clock.IsUrgent, seconds: 200);
        mGame.Tap("Leave");
        // Two steps are enough because leaving pays at once and does not wait for the clock.
        mGame.Step(2);
        Assert.False(Clock.IsUrgent);
        Assert.Equal(gold + 20, mGame.Record.gold);

        // The clock was already in its alarm, so this is long enough for it to have run out if
        // leaving had not stopped it.
        mGame.Run(100);
        Assert.Equal([nameof(SurvivalMoonAwardWindow)], mGame.OpenWindows.Where(name => name.EndsWith("AwardWindow", StringComparison.Ordinal)));
        Assert.Equal("What a run!", mGame.Window<SurvivalMoonAwardWindow>().TitleText!.Text);
        Assert.DoesNotContain(nameof(GamePlayWindow), mGame.OpenWindows);
        Assert.Equal(gold + 20, mGame.Record.gold);

        // Escape on the result neither opens the menu over it, nor leaves, nor pays again.
        var open = mGame.OpenWindows.ToList();
        mGame.Back();
        mGame.Run(1);
        Assert.Equal(open, mGame.OpenWindows);
        Assert.False(LoadingManager.GetSingleton().IsSwitching);
        Assert.Equal(gold + 20, mGame.Record.gold);
    }

    [Fact]
    public void FiftyFindsPayFiveHundredGoldAndTwoHundredAndFortyFourExperience()
    {
        mGame.Dispose();
        // The limit shapes the experience curve, so it is set to the same 1000 that the direct
        // calls to RunAward.Experience below use.
        mGame = NewGame(edit: table => table["Setting"]["ActivtyAwardExpLimit"] = "1000");
        Start(SupermarketMode, seed: 9);
        var gold = mGame.Record.gold;
        for (var find = 0; find < 50; find++)
        {
            TagHuntTaps.FindOne(mGame, Logic.Hunt);
        }

        Assert.Equal(50, Data.FoundKeyActorCount);
        mGame.Back();
        mGame.Run(0.5);
        mGame.Tap("Leave");
        mGame.Step(2);
        var result = mGame.Window<SurvivalMoonAwardWindow>();
        // 50 finds at 10 gold make 500. The experience is far below 50 times the 4 that a single
        // find gives, because the curve flattens towards the limit... and it is shown in
        // StaminaText.
        Assert.Equal(("500", "244", "Your score: 50"), (result.GoldText.Value, result.StaminaText.Value, result.RoundText.Text));
        Assert.Equal(gold + 500, mGame.Record.gold);
        Assert.Equal((4, 0), (RunAward.Experience(1, SceneEndlessTimeLogic.ExpRate, 1000), RunAward.Experience(0, SceneEndlessTimeLogic.ExpRate, 1000)));
    }

    [Fact]
    public void ARunShufflesTheCataloguesOwnListSoThatTheNextRunStartsFromTheNewOrder()
    {
        var relation = SceneManager.GetSingleton().GetRelationInfo(EndlessMode)!;
        // ToArray takes a copy, which is needed because each new EndlessData reorders the
        // relation's own list.
        var before = relation.SubSceneId.ToArray();
        Assert.True(before.Length > 1);
        var orders = new List<int[]>();
        for (var seed = 1; seed <= 8; seed++)
        {
            Rng.Seed(seed);
            var data = new EndlessData(EndlessMode, 0);
            // The run starts from the first entry of the list as its own shuffle left it, so the
            // list must be read after the constructor.
            Assert.Equal(relation.SubSceneId[0], data.CurrentSceneId);
            orders.Add(relation.SubSceneId.ToArray());
        }

        // The same scenes, in orders that the runs left behind them.
        Assert.All(orders, order => Assert.Equal(before.Order(), order.Order()));
        // One shuffle may happen to give back the old order, so only one of the eight has to
        // differ.
        Assert.Contains(orders, order => !order.SequenceEqual(before));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheAlarmOffersExtraTimeOnlyWhileTheRunHasSomeToGive(int extraTimes, bool offered)
    {
        mGame.Dispose();
        // The setting is changed before the run starts, as a string like the table's other edited
        // values.
        mGame = NewGame(edit: table => table["Setting"]["EndlessPropExtraTimeCount"] = extraTimes.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Start(Garbage, seed: 2);
        // By 15 seconds left the alarm has decided whether to offer the button, so both cases are
        // read at this point.
        mGame.RunUntil(() => Clock.ShowTime <= 15, seconds: 200);
        Assert.Equal(offered, Clock.AddTimeButton.Node.Active);
        if (!offered)
        {
            return;
        }

        mGame.Tap(Clock.AddTimeButton.Node);
        // The extra time comes by way of an ad. The wait ends only when no window with "Ad" in its
        // name is open and the clock has jumped above 60, which shows that the time was really
        // added.
        mGame.RunUntil(() => !mGame.OpenWindows.Any(name => name.Contains("Ad", StringComparison.Ordinal)) && Clock.ShowTime > 60, seconds: 30);
        // The clock runs down a second time to show that the single extra time is spent and not
        // offered again.
        mGame.RunUntil(() => Clock.ShowTime <= 15, seconds: 200);
        Assert.False(Clock.AddTimeButton.Node.Active);
        Assert.Equal(0, Data.PropExtraTimeCount);
    }

    [Fact]
    public void AWrongGuessCostsTheSettingsSecondsAndThePlayersBestShowsOnTheHud()
    {
        mGame.Record.GetOrNewScene("garbage")!.SetSuccess(40);
        Start(Garbage, seed: 3);
        Assert.Equal("Best: 40", Hud.HistoryTopCountText.Text);
        mGame.Run(4);
        var before = Clock.ShowTime;
        var wrong = TagHuntTaps.WrongOnes(Logic.Hunt)[0];
        TagHuntTaps.Tap(mGame, wrong);
        mGame.Step();
        // The guess costs 3 seconds, and the clock also runs during the tap and the step, so up to
        // 1 second more may be gone.
        Assert.InRange(Clock.ShowTime, before - 4, before - 3);

        // The seconds pop up from the thing that cost them, and rise from there as they fade.
        mGame.Run(0.5);
        // Single also fails on a second popup, so one wrong guess shows its cost once.
        var popup = Assert.Single(Hud.Node.GetAllInChildren<Text>(), text => text.Value == "-3");
        var rise = popup.Node.WorldPosition - wrong.Node.WorldPosition;
        // After half a second the text must still be straight above the thing, within 1 sideways,
        // and have risen between 10 and 120.
        Assert.True(MathF.Abs(rise.X) < 1 && rise.Y is > 10 and < 120, $"The seconds stand {rise} from the thing.");
    }

    [Fact]
    public void TheTargetsByTheirNamesTextsAreTheRowsThatTheHudShows()
    {
        Start(Garbage, seed: 3);
        // Only active rows count, and ToDictionary throws if two of them show the same name.
        var rows = Enumerable.Range(0, Hud.TagObject.Length).Where(row => Hud.TagObject[row].Active)
            .ToDictionary(row => Hud.TagNameText[row].TextId, row => int.Parse(Hud.TagCountText[row].Value, CultureInfo.InvariantCulture));
        Assert.NotEmpty(rows);
        Assert.Equal(rows, Logic.GetCurrentTextIdMap(Logic.Hunt.CurrentTags));
    }

    /// <summary>A row's name agrees with its number by the language's own rules, and still does after a change of language.</summary>
    [Fact]
    public void ARowsNameTakesTheFormOfItsCountInEveryLanguage()
    {
        // The counts sit where the rules turn. In Russian 21 goes with 1 and 22 with 2, but 11 and
        // 12 go with 5. French treats 0 like 1, while Portuguese gives it the plural. The bakery
        // text is the same for one and for two.
        const int Electrical = 43025, Glass = 43022, Bakery = 43014;
        (string Language, int TextId, int Count, string Name)[] cases =
        [
            ("English", Electrical, 1, "electrical thing"), ("English", Electrical, 2, "electrical things"),
            ("English", Electrical, 0, "electrical things"), ("English", Glass, 1, "glass thing"), ("English", Glass, 3, "glass things"),
            ("English", Bakery, 1, "from the bakery"), ("English", Bakery, 2, "from the bakery"),
            ("German", Electrical, 1, "Elektrogerät"), ("German", Electrical, 5, "Elektrogeräte"),
            ("Spanish", Glass, 1, "cosa de vidrio"), ("Spanish", Glass, 2, "cosas de vidrio"),
            ("Portuguese", Electrical, 1, "aparelho eletrônico"), ("Portuguese", Electrical, 0, "aparelhos eletrônicos"),
            ("French", Electrical, 0, "appareil électrique"), ("French", Electrical, 1, "appareil électrique"),
            ("French", Electrical, 2, "appareils électriques"),
            ("Russian", Electrical, 1, "электроприбор"), ("Russian", Electrical, 2, "электроприбора"), ("Russian", Electrical, 4, "электроприбора"),
            ("Russian", Electrical, 5, "электроприборов"), ("Russian", Electrical, 11, "электроприборов"),
            ("Russian", Electrical, 12, "электроприборов"), ("Russian", Electrical, 21, "электроприбор"),
            ("Russian", Electrical, 22, "электроприбора"), ("Russian", Electrical, 0, "электроприборов"),
            ("Russian", Glass, 1, "вещь из стекла"), ("Russian", Glass, 3, "вещи из стекла"), ("Russian", Glass, 5, "вещей из стекла"),
            ("Japanese", Electrical, 1, "電気製品"), ("Japanese", Electrical, 3, "電気製品"),
            ("Korean", Glass, 2, "유리"), ("ChineseSimplified", Glass, 2, "玻璃"), ("ChineseTraditional", Electrical, 1, "電器"),
        ];
        // The run is here only to supply a HUD whose rows can be written.
        Start(Garbage, seed: 3);
        // Select does nothing until ToArray walks it below. Each case then sets its language,
        // writes row 0 and reads it back before the next case overwrites it.
        var shown = cases.Select(row =>
        {
            LanguageText.GetSingleton().ChangeLanguage(row.Language);
            Hud.SetText(0, row.Count, row.TextId);
            return (row.Language, row.TextId, row.Count, Hud.TagNameText[0].Text);
        });
        Assert.Equal(cases, shown.ToArray());

        // This row is written in the last case's language, Traditional Chinese, and not written
        // again after the switch to English. The name has to follow the change by itself and still
        // use the form for 2.
        Hud.SetText(1, 2, Electrical);
        LanguageText.GetSingleton().ChangeLanguage("English");
        Assert.Equal(("2", "electrical things"), (Hud.TagCountText[1].Value, Hud.TagNameText[1].Text));
    }

    /// <summary>Offline, a hint in stock needs no ad, and unlimited tickets stand in for one; with neither, the gate refuses.</summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, true, true)]
    [InlineData(0, false, false)]
    public void OfflineTheHintPropIsPaidFromTheStockOrByUnlimitedTickets(int stock, bool unlimited, bool given)
    {
        Start(EndlessMode, seed: 3);
        mGame.Run(3);
        (mGame.Record.adTicket, mGame.Record.infiniteAdTicket, mGame.Record.hintFindout) = (0, unlimited, stock);
        var props = Data.PropHintCount;
        // The button is shown by hand, so the tap does not depend on when the run would offer a
        // hint.
        Clock.HintButtons[0].Node.Active = true;
        mGame.Tap(Clock.HintButtons[0]);
        mGame.Run(2);
        // Two counts are at work: PropHintCount is what the run still allows and falls only when a
        // hint is given, while hintFindout is the player's stock.
        Assert.Equal(given ? props - 1 : props, Data.PropHintCount);
        Assert.Equal(!given, mGame.OpenWindows.Contains(nameof(MsgBox)));
        // Zero in each case: the one in stock was used, and the other two cases began with none.
        Assert.Equal(0, mGame.Record.hintFindout);
    }

    [Fact]
    public void ALobbyWhoseRunHasNoSceneToPlayChargesNothing()
    {
        mGame.Dispose();
        // 35 is the supermarket run, so its lobby still opens but has no list of scenes to start
        // from.
        mGame = NewGame(online: true, scenes: table => table["Relation"].Remove("35"));
        var stamina = mGame.Record.stamina;
        OpenLobby(SupermarketMode, nameof(EndlessSceneWindow));
        mGame.Tap("Start");
        mGame.Run(2);
        // Unchanged stamina shows that the lobby looks for a scene before it charges.
        Assert.Equal(stamina, mGame.Record.stamina);
        Assert.False(LoadingManager.GetSingleton().IsSwitching);
        Assert.Contains(mGame.TakeErrors(), error => error.Contains("cannot start", StringComparison.Ordinal));
    }

    /// <summary>
    /// The order matters: the tables are edited first, a change to the scenes needs a restart,
    /// going online comes before the login, and the level is set on the record that the login
    /// provides.
    /// </summary>
    private static TestGame NewGame(bool online = false, Action<JsonData>? edit = null, Action<JsonData>? scenes = null)
    {
        var game = TestGame.WithTable("Table", table => edit?.Invoke(table));
        if (scenes is not null)
        {
            game.EditTable(SceneManager.TableName, scenes);
            game.Restart();
        }

        if (online)
        {
            game.GoOnline();
        }

        game.LogIn();
        game.Record.level = 5;

        // What the start-up loads for every scene.
        game.Await(SceneManager.GetSingleton().LoadGlobalScene());
        return game;
    }

    /// <summary>Starts a run as its lobby would, without the lobby.</summary>
    private void Start(int mainScene, int seed)
    {
        // Seeded before EndlessData is made, because its constructor shuffles the scenes.
        Rng.Seed(seed);
        var data = new EndlessData(mainScene, DateTimeUtil.GetTimeStamp() + 3600);
        Assert.True(LoadingManager.GetSingleton().SwitchTo(data.GetNextSceneTarget(null)));
        mGame.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
        mGame.PlayOpening();
        mGame.Run(1);
    }

    private void StartFromLobby(int mainScene, string lobby)
    {
        Rng.Seed(mainScene);
        OpenLobby(mainScene, lobby);
        mGame.Tap("Start");
        mGame.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
        mGame.PlayOpening();
        mGame.Run(1);
    }

    /// <summary>
    /// Opens the lobby and leaves the tap on Start to the caller, so that a test can also meet a
    /// lobby that refuses. The garbage window has a group of its own, and the other two runs share
    /// one.
    /// </summary>
    private void OpenLobby(int mainScene, string lobby)
    {
        var group = lobby == nameof(GarbageSceneWindow) ? GarbageSceneWindow.Group : EndlessSceneWindow.Group;
        Assert.NotNull(WindowManager.Open(lobby, group, [mainScene, (Action)(() => { })]));
        mGame.Run(1);
    }
}
