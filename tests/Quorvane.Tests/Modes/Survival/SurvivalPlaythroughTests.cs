/*
 * Plays survival runs with the shipped scenes and windows, from the survival window in the lobby
 * to the award window and back. OpenLobby prepares the game, StartRound leads to a running clock,
 * WinRounds finds what each round asks for, and LoseRound lets the clock run out. The checks
 * compare the record's gold, stamina and bests with values read before the run, and a follower
 * collects the experience reports. A win starts the switch to the next round, so WinRounds leaves
 * the game ready for LoseRound or for more wins.
 */
namespace Quorvane.Tests.Modes;

public sealed class SurvivalPlaythroughTests
{
    private const int Survival = 30;

    [Fact]
    public void ARunFromTheLobbyWinsEveryKindOfRoundByTapsIsPaidOnceAndKeepsItsBest()
    {
        using var game = OpenLobby();
        var pay = new Pay();
        GameFollow.GetSingleton().RegisterFollow(pay);
        // Both are read before the tap on the open button, since the stamina is already taken when
        // the switch begins.
        var (stamina, gold) = (game.Record.stamina, game.Record.gold);
        game.Tap(game.Window<SurvivalSceneWindow>().OpenButton);
        game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
        Assert.Equal(stamina - 5, game.Record.stamina);

        var kinds = WinRounds(game, 5);
        // Five rounds with five different logics mean that no kind came twice.
        Assert.Equal(5, kinds.Distinct().Count());
        var (result, coins) = LoseRound(game);
        Assert.Equal("5", result.RoundText.Params[0]);
        // Five wins and the lost sixth round make 6 rounds at 10 gold, so 60, and the coins tapped
        // after time up come on top.
        Assert.Equal(gold + (10 * 6) + (uint)coins, game.Record.gold);

        game.Tap(result.ExitButton);
        game.RunUntil(() => game.OpenWindows is [nameof(MainWindow)]);
        // The game runs on in the main window so that a second, late payment would show in the
        // gold and as another entry in the experience list.
        game.Run(5);
        Assert.Equal(gold + (10 * 6) + (uint)coins, game.Record.gold);
        Assert.Equal([99], pay.Experience);
        Assert.True(Input.MultiTouch);
        // The bests are read again after a restart, so they must have been saved and not just held
        // in memory.
        game.RestartLoggedIn();
        Assert.Equal((5u, 5u), (game.Record.GetScene("survivalmode")!.success, game.Record.GetScene("survivalmode")!.totalTime));
    }

    [Fact]
    public void ARunThatEndsInRoundFourShowsThreeAndPaysTheirGoldAndItsExperienceOnce()
    {
        // Under the limit in force without this setting, the five-round run above reports just 99.
        // At 1000 the full 964 comes through.
        using var game = OpenLobby(settings: setting => setting["Setting"]["ActivtyAwardExpLimit"] = "1000");
        var pay = new Pay();
        GameFollow.GetSingleton().RegisterFollow(pay);
        var gold = game.Record.gold;
        game.Tap(game.Window<SurvivalSceneWindow>().OpenButton);
        WinRounds(game, 3);
        var (result, coins) = LoseRound(game);

        Assert.Equal(("3", "964"), (result.RoundText.Params[0], result.StaminaText.Value));
        game.Tap(result.ExitButton);
        game.RunUntil(() => game.OpenWindows is [nameof(MainWindow)]);
        Assert.Equal([964], pay.Experience);
        Assert.Equal(gold + (10 * 4) + (uint)coins, game.Record.gold);
    }

    [Fact]
    public void TheQuaysRoundTellsHowTheHourChangesThingsBeforeItsFirstClockOnly()
    {
        // With 131 as the whole pool, the second round is the same scene again, which is what
        // shows that the text isn't repeated.
        using var game = OpenLobby(scenes => scenes["Relation"]["30"]["SubSceneId"] = "131");
        game.Tap(game.Window<SurvivalSceneWindow>().OpenButton);
        var told = new List<bool>();
        for (var round = 0; round < 2; round++)
        {
            // StartRound is not used here, because it plays the opening at once, and the text has
            // to be looked for after the switch but before the opening is played.
            game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
            game.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching);
            game.Run(2);
            told.Add(game.Scene.Node.Subtree().Any(node => node.IsActiveInTree
                && node.Get<LanguageTextBox>()?.Text.Contains("Tap the sun or the moon", StringComparison.Ordinal) == true));
            // The clock must still be paused while the text is up, so reading it costs the player
            // no time.
            Assert.True(game.Scene.Node.Require<SceneSurvivalTimeLogic>().TimeoutWindow.Pause);
            game.PlayOpening();
            game.RunUntil(() => game.Scene.Node.Get<SceneSurvivalTimeLogic>() is { TimeoutWindow.Pause: false });
            // Finding the twins wins the round and starts the switch that the next pass waits for.
            game.FindTwins();
        }

        Assert.Equal([true, false], told);
    }

    [Fact]
    public void ARunLeftByTheMenuPaysNothingHoweverLongThePlayerWaits()
    {
        using var game = OpenLobby();
        var gold = game.Record.gold;
        game.Tap(game.Window<SurvivalSceneWindow>().OpenButton);
        game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
        game.PlayOpening();
        game.Tap(game.Scene.SceneUI!.SetupButton!);
        game.Run(1);
        game.Tap("Leave");
        game.RunUntil(() => game.OpenWindows is [nameof(MainWindow)]);
        // Two hundred seconds gives an abandoned countdown time to run out, so any pay from it
        // would be seen.
        game.Run(200);
        Assert.Equal(gold, game.Record.gold);
        Assert.Equal(0u, game.Record.GetOrNewScene("survivalmode")!.success);
    }

    [Fact]
    public void ASurvivalSceneWithoutARoundSaysSoAndTakesNoStamina()
    {
        // An empty SubSceneId gives the relation no round, so the run must be refused before the
        // switch and the stamina cost.
        using var game = OpenLobby(scenes => scenes["Relation"]["30"]["SubSceneId"] = "");
        var stamina = game.Record.stamina;
        game.Tap(game.Window<SurvivalSceneWindow>().OpenButton);
        game.Run(2);
        Assert.Equal(stamina, game.Record.stamina);
        Assert.Contains(nameof(MsgBox), game.OpenWindows);
        Assert.False(LoadingManager.GetSingleton().IsSwitching);
        Assert.Contains(game.TakeErrors(), error => error.Contains("no relation with a round", StringComparison.Ordinal));
    }

    /// <summary>
    /// Brings a logged-in player to the main window with the survival window open over it. The
    /// scenes action edits the scene table as the game is made, while the settings action edits a
    /// table of a game that exists already, which is then restarted to read it. Both come before
    /// the login.
    /// </summary>
    private static TestGame OpenLobby(Action<JsonData>? scenes = null, Action<JsonData>? settings = null)
    {
        var game = TestGame.WithTable("Scene", scenes ?? (_ => { }));
        if (settings is not null)
        {
            game.EditTable("Table", settings);
            game.Restart();
        }

        game.GoOnline();
        game.LogIn();
        game.Record.SetLevel(5);
        game.Await(SceneManager.GetSingleton().LoadGlobalScene());
        LoadingManager.GetSingleton().SwitchToMainWindow(null);
        game.RunUntil(() => game.OpenWindows is [nameof(MainWindow)]);
        Assert.NotNull(WindowManager.Open(nameof(SurvivalSceneWindow), SurvivalSceneWindow.Group, [Survival, (Action)(() => { })]));
        game.Run(1);
        return game;
    }

    /// <summary>Wins so many rounds by taps, each once its clock runs.</summary>
    /// <returns>The kinds of the rounds' logics, in order.</returns>
    private static List<string> WinRounds(TestGame game, int rounds)
    {
        var kinds = new List<string>();
        for (var round = 1; round <= rounds; round++)
        {
            StartRound(game);
            // The node is asked for the base logic, and the runtime type's name tells the kinds
            // apart.
            kinds.Add(game.Scene.Node.Require<SceneSurvivalTimeLogic>().GetType().Name);

            // The wall allows one finger while it is played, and its round gives the rest back when it is left.
            Assert.Equal(game.Scene.Node.Get<SceneSurvivalTimeGreatWallLogic>() is null, Input.MultiTouch);
            // Day-and-night rounds are won by finding twins and the others by finding keys, so the
            // way to win follows from the logic on the scene node.
            if (game.Scene.Node.Get<ITouchDayNight>() is not null)
            {
                game.FindTwins();
            }
            else
            {
                game.FindKeys();
            }
        }

        return kinds;
    }

    /// <summary>Lets the next round's clock run out, and waits for the result.</summary>
    /// <returns>The result, and the coins tapped for before it.</returns>
    private static (SurvivalMoonAwardWindow Result, int Coins) LoseRound(TestGame game)
    {
        StartRound(game);
        // Seconds left over from won rounds are carried along, so the last clock can be much
        // longer than a single round's, hence the limit of 400.
        game.RunUntil(() => game.OpenWindows.Contains(nameof(SurvivalMoonAwardWindow)), seconds: 400);
        // The coins are read while the round's scene still stands. After the exit button is
        // tapped, its logic is gone.
        return (game.Window<SurvivalMoonAwardWindow>(), game.Scene.Node.Require<SceneSurvivalTimeLogic>().GamePlayWindow!.CoinNum);
    }

    /// <summary>
    /// Has to be called before the switch to the round has ended, because it first waits to see a
    /// switch under way. It then plays the opening and waits until the clock is no longer paused.
    /// </summary>
    private static void StartRound(TestGame game)
    {
        game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
        game.PlayOpening();
        game.RunUntil(() => game.Scene.Node.Get<SceneSurvivalTimeLogic>() is { TimeoutWindow.Pause: false });
    }

    /// <summary>
    /// Keeps one entry per experience report, so a list with a single value proves both the amount
    /// and that it was paid once.
    /// </summary>
    private sealed class Pay : FollowBase
    {
        public List<int> Experience { get; } = [];

        public override void OnExpChange(string? scenename, ResChangeLocation place, OperatorType type, uint count) =>
            Experience.Add((int)count);
    }
}
