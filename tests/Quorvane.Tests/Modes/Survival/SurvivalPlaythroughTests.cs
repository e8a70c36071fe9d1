namespace Quorvane.Tests.Modes;

public sealed class SurvivalPlaythroughTests
{
    private const int Survival = 30;

    [Fact]
    public void ARunFromTheLobbyWinsEveryKindOfRoundByTapsIsPaidOnceAndKeepsItsBest()
    {
        using var game = OpenLobby();
        var (stamina, gold) = (game.Record.stamina, game.Record.gold);
        game.Tap(game.Window<SurvivalSceneWindow>().OpenButton);
        var kinds = new List<string>();
        for (var round = 1; round <= 5; round++)
        {
            game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
            if (round == 1)
            {
                Assert.Equal(stamina - 5, game.Record.stamina);
            }

            game.PlayOpening();
            game.RunUntil(() => game.Scene.Node.Get<SceneSurvivalTimeLogic>() is { TimeoutWindow.Pause: false });
            kinds.Add(game.Scene.Node.Require<SceneSurvivalTimeLogic>().GetType().Name);

            // The wall allows one finger while it is played, and its round gives the rest back when it is left.
            Assert.Equal(game.Scene.Node.Get<SceneSurvivalTimeGreatWallLogic>() is null, Input.MultiTouch);
            if (game.Scene.Node.Get<ITouchDayNight>() is not null)
            {
                game.FindTwins();
            }
            else
            {
                game.FindKeys();
            }
        }

        Assert.Equal(5, kinds.Distinct().Count());
        game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
        game.PlayOpening();
        game.RunUntil(() => game.OpenWindows.Contains(nameof(SurvivalMoonAwardWindow)), seconds: 400);
        var result = game.Window<SurvivalMoonAwardWindow>();
        Assert.Equal("5", result.RoundText.Params[0]);
        var coins = game.Scene.Node.Require<SceneSurvivalTimeLogic>().GamePlayWindow!.CoinNum;
        Assert.Equal(gold + (10 * 6) + (uint)coins, game.Record.gold);

        game.Tap(result.ExitButton);
        game.RunUntil(() => game.OpenWindows is [nameof(MainWindow)]);
        game.Run(5);
        Assert.Equal(gold + (10 * 6) + (uint)coins, game.Record.gold);
        game.RestartLoggedIn();
        Assert.Equal((5u, 5u), (game.Record.GetScene("survivalmode")!.success, game.Record.GetScene("survivalmode")!.totalTime));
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
        game.Run(200);
        Assert.Equal(gold, game.Record.gold);
        Assert.Equal(0u, game.Record.GetOrNewScene("survivalmode")!.success);
    }

    [Fact]
    public void ASurvivalSceneWithoutARoundSaysSoAndTakesNoStamina()
    {
        using var game = OpenLobby(scenes => scenes["Relation"]["30"]["SubSceneId"] = "");
        var stamina = game.Record.stamina;
        game.Tap(game.Window<SurvivalSceneWindow>().OpenButton);
        game.Run(2);
        Assert.Equal(stamina, game.Record.stamina);
        Assert.Contains(nameof(MsgBox), game.OpenWindows);
        Assert.False(LoadingManager.GetSingleton().IsSwitching);
        Assert.Contains(game.TakeErrors(), error => error.Contains("no relation with a round", StringComparison.Ordinal));
    }

    private static TestGame OpenLobby(Action<JsonData>? scenes = null)
    {
        var game = TestGame.WithTable("Scene", scenes ?? (_ => { }));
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
}
