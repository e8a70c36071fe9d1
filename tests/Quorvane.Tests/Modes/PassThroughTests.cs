/*
 * Tests the pass-through run: several scenes, called legs, played in a row under one main scene
 * with one running time. The first tests check PassThroughData and RunTimeAward by themselves:
 * milliseconds, pay and the order of legs. The others play legs in a simulated game, entered
 * either from the lobby or by switching straight to the target that GetNextSceneTarget returns,
 * and compare stamina, gold, experience and the stored record before and after. Tests that edit a
 * table restart the game before they use it, and tests that skip the title must load the shared
 * scene first.
 */
using System.Globalization;

namespace Quorvane.Tests.Modes;

/// <summary>The moonlit relay: the run's data, its pay, and its legs played from the lobby against the local server.</summary>
public sealed class PassThroughTests
{
    private const int MainSceneId = PassThroughSceneWindow.MainSceneId;

    [Theory]
    [InlineData(1500u, 1.5000001f, "1.50")]
    [InlineData(83456u, 83.456f, "83.46")]
    [InlineData(0u, 0f, "0.00")]
    public void StoredMillisecondsReadAsSeconds(uint stored, float seconds, string shown)
    {
        Assert.Equal(seconds, PassThroughData.UInt2Float(stored));
        Assert.Equal(shown, PassThroughData.UInt2Float(stored).ToString("F2", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The fraction of a millisecond is cut off, not rounded: 12.3456 seconds become 12345 and not
    /// 12346.
    /// </summary>
    [Theory]
    [InlineData(12.3456f, 12345u)]
    [InlineData(0f, 0u)]
    [InlineData(70f, 70000u)]
    public void SecondsAreStoredAsWholeMilliseconds(float seconds, uint stored) =>
        Assert.Equal(stored, PassThroughData.Float2UInt(seconds));

    /// <summary>
    /// Gold is the whole seconds left under 130, but at least the base award of 10: 70 seconds pay
    /// 60, 0 pay 130, and 130 still pay 10. Double gold turns that 10 into 20.
    /// </summary>
    [Theory]
    [InlineData(70f, 1, 60, 462)]
    [InlineData(119.99f, 1, 10, 0)]
    [InlineData(130f, 1, 10, 0)]
    [InlineData(130f, 2, 20, 0)]
    [InlineData(0f, 1, 130, 833)]
    public void ARunPaysForTheSecondsUnderTheLimit(float runTime, int doubleGold, int gold, int experience)
    {
        using var game = WithExperienceLimit(1000);
        if (doubleGold > 1)
        {
            game.Record.SetDoubleGold();
        }

        Assert.Equal(doubleGold, game.Record.GetDoubleGold());
        var main = SceneManager.GetSingleton().GetSceneInfo(MainSceneId)!;
        Assert.Equal(10, main.BaseAward);
        Assert.Equal((gold, experience), RunTimeAward.For(main, runTime));
    }

    [Fact]
    public void ARunBeginsWithTheSecondLegOfTheShuffleAndGoesRoundTheList()
    {
        using var game = TestGame.LoggedIn();
        var data = new PassThroughData(MainSceneId, 0, 5);
        // Read after the run data is made, so that a shuffle done while making it is already in
        // the list. The sorted comparison checks only which legs there are.
        var legs = SceneManager.GetSingleton().GetRelationInfo(MainSceneId)!.SubSceneId.ToArray();
        Assert.Equal([160, 161, 162], legs.Order());

        // Lazy: the calls are made while the assertion walks the sequence, and each one moves the
        // run on, so it must be walked only once.
        var played = Enumerable.Range(0, 5).Select(_ => ((ModeSwitchTarget)data.GetNextSceneTarget(null)).TargetSceneId);
        // Starts at index 1 and wraps after index 2, so five legs take the indices 1, 2, 0, 1, 2.
        Assert.Equal([legs[1], legs[2], legs[0], legs[1], legs[2]], played);
    }

    [Fact]
    public void ARelationOfOneLegPlaysItEveryTime()
    {
        using var game = WithRelation("162");
        var data = new PassThroughData(MainSceneId, 0, 3);
        // With a single leg the index wraps at once, so the start at the second place still has to
        // land on 162.
        Assert.All(Enumerable.Range(0, 3), _ => Assert.Equal(162, ((ModeSwitchTarget)data.GetNextSceneTarget(null)).TargetSceneId));
    }

    [Fact]
    public void ARunFromTheLobbyPlaysThreeLegsAndIsPaidOnceWithTheGhost()
    {
        using var game = AtLobby();
        var reports = new RunListener();
        GameFollow.GetSingleton().RegisterFollow(GhostManager.GetSingleton());
        // Registered before the run starts, so that no report of the first leg is missed.
        GameFollow.GetSingleton().RegisterFollow(reports);
        // Taken before the start as the base for the checks below. Experience is summed over all
        // levels, so a level gained on the way does not upset the difference.
        var (stamina, gold, experience) = (game.Record.stamina, game.Record.gold, TotalExp(game));
        StartFromLobby(game);
        Assert.Equal(stamina - 4, game.Record.stamina);

        var legs = new List<int>();
        for (var leg = 1; leg <= 3; leg++)
        {
            game.PlayOpening();
            legs.Add(game.Scene.SceneInfo.SceneId);
            // The count already includes the leg being played: it reads 1 during the first leg.
            Assert.Equal(leg, Logic(game).PassThroughData!.FinishedSceneCount);
            // Keys are tapped only once the clock runs, so that each leg adds to the run's time.
            game.RunUntil(() => Clock(game) is { Pause: false });
            game.Run(2);
            game.FindKeys();
            // Only the first two legs lead on to another scene; after the third the award window
            // opens instead.
            if (leg < 3)
            {
                game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
            }
        }

        Assert.Equal([160, 161, 162], legs.Order());
        game.RunUntil(() => game.OpenWindows.Contains(nameof(SurvivalMoonAwardWindow)));
        // Each leg is reported under the main scene's id and not its own, so the same id comes
        // three times.
        Assert.Equal(Enumerable.Repeat(MainSceneId, 3), reports.Completed);
        Assert.Equal(3, reports.Left.Count(id => id == MainSceneId));
        Assert.Equal(["30"], reports.Ghosts);
        var data = Logic(game).PassThroughData!;
        var record = game.Record.GetScene("passthroughmode")!;
        // For this mode success holds the run's time in milliseconds and not a flag of 1.
        Assert.Equal(PassThroughData.Float2UInt(data.AccumulateTime), record.success);
        Assert.Equal(record.success, game.Record.GetPassThroughRankWeekLevelRaw(data.RankRefreshTime));
        // Three scenes were played, yet the run counts as one visit.
        Assert.Equal(1u, record.enter);
        Assert.True(game.Record.ghostData.GetValueOrDefault(PassThroughData.GhostId) >= GhostManager.FoundMarkNum);
        Assert.Contains(nameof(GhostUnlockWindow), game.OpenWindows);

        // The expected pay is worked out from the time that the run really took, since played legs
        // give no fixed time.
        var (paidGold, paidExp) = RunTimeAward.For(data.MainSceneInfo, data.AccumulateTime);
        Assert.Equal((gold + paidGold, experience + paidExp), (game.Record.gold, TotalExp(game)));
        game.Run(2);
        // The ghost window lies open with the award window; this tap closes it before the exit
        // button is used.
        game.TapAt(Vector2.Zero);
        game.Run(1);
        Assert.DoesNotContain(nameof(GhostUnlockWindow), game.OpenWindows);
        game.Tap(game.Window<SurvivalMoonAwardWindow>().ExitButton);
        game.RunUntil(() => game.OpenWindows.Contains(nameof(MainWindow)));
        // Waits on in the main window, so that a second payment made after leaving would show in
        // the next check.
        game.Run(10);
        Assert.Equal((gold + paidGold, experience + paidExp), (game.Record.gold, TotalExp(game)));
    }

    [Fact]
    public void ARunOfSeventySecondsStoresSeventyThousandAndPaysFourHundredAndSixtyTwo()
    {
        using var game = WithExperienceLimit(1000);
        game.GoOnline();
        game.LogIn();
        LoadSharedScene(game);
        var (gold, experience) = (game.Record.gold, TotalExp(game));
        // A run of a single leg that already has 70 seconds on it, so finishing this one scene
        // ends the run at a known time.
        var data = new PassThroughData(MainSceneId, DateTimeUtil.GetTimeStamp() + 3600, 1) { AccumulateTime = 70 };
        Assert.True(LoadingManager.GetSingleton().SwitchTo(data.GetNextSceneTarget(null)));
        game.PlayOpening();

        // The clock skips the frame in which it resumes, so holding it there keeps it at the run's time to the millisecond.
        game.RunUntil(() => Clock(game) is { Pause: false });
        Clock(game).Pause = true;
        game.FindKeys();
        game.RunUntil(() => game.OpenWindows.Contains(nameof(SurvivalMoonAwardWindow)));

        var record = game.Record.GetScene("passthroughmode")!;
        Assert.Equal((70000u, 70000u), (record.success, record.totalTime));
        // 130 - 70 leaves 60 gold; the 462 experience is the figure that the pay test above
        // expects for the same time and limit.
        Assert.Equal((gold + 60, experience + 462), (game.Record.gold, TotalExp(game)));
        Assert.Equal("70.00", game.Window<SurvivalMoonAwardWindow>().TimeText.Params[0]);
    }

    [Fact]
    public void ALegKeepsTheRunsTimeToTheHundredthAndGuardsAgainstFranticTaps()
    {
        using var game = TestGame.LoggedIn();
        LoadSharedScene(game);
        var data = new PassThroughData(MainSceneId, 0, 3) { AccumulateTime = 83.5f };
        Assert.True(LoadingManager.GetSingleton().SwitchTo(data.GetNextSceneTarget(null)));
        game.PlayOpening();
        Assert.Equal(83.5f, Clock(game).GetShowTime());
        // The clock shows whole seconds and hundredths in separate texts: 83.5 reads as "83" and
        // "50".
        Assert.Equal(("83", "50"), (Clock(game).AccumText1.Value, Clock(game).AccumText2.Value));
        Assert.False(Clock(game).HintButton.Node.Active);

        game.RunUntil(() => Clock(game) is { Pause: false });
        // Taps one spot exactly FranticTaps times, three steps apart, which must be enough to
        // bring up the warning.
        for (var tap = 0; tap < SceneLogicBase.FranticTaps; tap++)
        {
            game.TapAt(new Vector2(0, -300));
            game.Step(3);
        }

        Assert.Contains(nameof(FrequentlyClickWindow), game.OpenWindows);
    }

    [Fact]
    public void LeavingByTheMenuWithTheClockRunningRecordsAndPaysNothing()
    {
        using var game = AtLobby();
        var (gold, experience) = (game.Record.gold, TotalExp(game));
        StartFromLobby(game);
        game.PlayOpening();
        game.RunUntil(() => Clock(game) is { Pause: false });
        game.FindKeys(2);

        game.DoubleTap("Menu");
        game.Run(3);
        Assert.Single(game.OpenWindows, nameof(SetupMenuWindowMini));
        Assert.Equal(ScenePassThroughTimeLogic.MenuTipTextId, game.Window<SetupMenuWindowMini>().TipText!.TextId);
        // The menu does not stop the clock of a run.
        Assert.False(Clock(game).Pause);
        game.Tap(game.Window<SetupMenuWindowMini>().ExitButton);
        game.RunUntil(() => game.OpenWindows.Contains(nameof(MainWindow)));
        // Waits far longer than the 130 seconds that the pay is reckoned from, so that a run still
        // going on unseen would have time to end and pay.
        game.Run(200);

        Assert.DoesNotContain(nameof(SurvivalMoonAwardWindow), game.OpenWindows);
        Assert.Equal((gold, experience), (game.Record.gold, TotalExp(game)));
        Assert.Equal(0u, game.Record.GetScene("passthroughmode")!.success);
        Assert.Equal(0, game.Record.ghostData.GetValueOrDefault(PassThroughData.GhostId));
    }

    [Theory]
    [InlineData("")]
    [InlineData("160,999")]
    public void ALobbyWhoseRunHasNoLegsTakesNoStaminaAndSaysWhy(string legs)
    {
        using var game = WithRelation(legs, online: true);
        OpenLobby(game);
        // Read after the lobby is open and before the tap, so that only a charge made by the start
        // button could change it.
        var stamina = game.Record.stamina;
        game.Tap(game.Window<PassThroughSceneWindow>().OpenButton);
        game.Run(2);

        Assert.Contains(game.TakeErrors(), error => error.StartsWith("The pass-through run cannot start", StringComparison.Ordinal));
        Assert.Equal(stamina, game.Record.stamina);
        Assert.False(LoadingManager.GetSingleton().IsSwitching);
        Assert.Contains(nameof(MsgBox), game.OpenWindows);
        Assert.Contains(nameof(PassThroughSceneWindow), game.OpenWindows);
    }

    /// <summary>The experience of every level reached, and of the one under way.</summary>
    private static long TotalExp(TestGame game) =>
        Enumerable.Range(1, (int)game.Record.level - 1).Sum(level => (long)PlayerLevels.ExpOf((uint)level)) + game.Record.exp;

    private static ScenePassThroughTimeLogic Logic(TestGame game) => game.Scene.Node.Require<ScenePassThroughTimeLogic>();

    private static TimerWindow Clock(TestGame game) => Logic(game).TimerWindow!;

    private static TestGame WithExperienceLimit(int limit)
    {
        var game = TestGame.LoggedIn();
        game.EditTable("Table", table => table["Setting"]["ActivtyAwardExpLimit"] = limit.ToString(CultureInfo.InvariantCulture));
        // The table is edited first and the game restarted after, so that the new limit is in
        // force when the test begins.
        game.RestartLoggedIn();
        return game;
    }

    /// <summary>A player online at the main window, with the relation of the run's main scene given other legs.</summary>
    private static TestGame WithRelation(string legs, bool online = false)
    {
        var game = online ? TestGame.LoggedInOnline() : TestGame.LoggedIn();
        game.EditTable("Scene", table =>
        {
            if (legs.Length == 0)
            {
                // An empty list takes out the whole row, so the main scene has no relation at all,
                // rather than one with an empty SubSceneId.
                table["Relation"].Remove(MainSceneId.ToString(CultureInfo.InvariantCulture));
            }
            else
            {
                table["Relation"][MainSceneId.ToString(CultureInfo.InvariantCulture)]["SubSceneId"] = legs;
            }
        });
        game.RestartLoggedIn();
        return game;
    }

    private static TestGame AtLobby()
    {
        var game = TestGame.LoggedInOnline();
        OpenLobby(game);
        return game;
    }

    /// <summary>The start-up loads what every scene shares; a test that skips the title loads it here.</summary>
    private static void LoadSharedScene(TestGame game)
    {
        var catalogue = SceneManager.GetSingleton();
        // Loads only when nothing has been loaded yet, so a caller need not know whether the
        // start-up or an earlier call has done it.
        if (catalogue.GetSceneState(SceneManager.GroupNamePrefix + SceneManager.GlobalSceneName) == SceneManager.SceneLoadState.None)
        {
            game.Await(catalogue.LoadGlobalScene());
        }
    }

    /// <summary>Opens the lobby by its card on the activities' page, for a player of the level that it asks.</summary>
    private static void OpenLobby(TestGame game)
    {
        LoadSharedScene(game);
        // Raises the level to 2 if it is lower and leaves a higher one as it is: 1 becomes 2, 5
        // stays 5.
        game.Record.SetLevel(Math.Max(game.Record.level, 2));
        LoadingManager.GetSingleton().SwitchToMainWindow(null);
        // Waits for the switch to end as well, because the window can be listed while the loading
        // is still under way.
        game.RunUntil(() => game.OpenWindows.Contains(nameof(MainWindow)) && !LoadingManager.GetSingleton().IsSwitching);
        game.Tap("EventsTab");
        game.Run(0.5);
        var page = game.Window<MainWindow>().Node.GetInChildren<ActivitySelectPage>()!;
        game.Tap(page.Cards.Single(card => card.SceneInfo.SceneId == MainSceneId).Node);
        game.Run(1);
        Assert.Contains(nameof(PassThroughSceneWindow), game.OpenWindows);
    }

    private static void StartFromLobby(TestGame game)
    {
        game.Tap(game.Window<PassThroughSceneWindow>().OpenButton);
        // Returns as soon as the switch begins; the caller still has to play the opening before
        // the leg can be used.
        game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
    }

    /// <summary>Hears what the run reports for its main scene, and the ghosts that it finds.</summary>
    private sealed class RunListener : FollowBase
    {
        public List<int> Completed { get; } = [];

        public List<int> Left { get; } = [];

        public List<string> Ghosts { get; } = [];

        public override void OnSceneMissionCompleted(SceneInfo info) => Completed.Add(info.SceneId);

        public override void OnSceneLeave(SceneInfo info) => Left.Add(info.SceneId);

        public override void OnFindGhost(string ghostId) => Ghosts.Add(ghostId);
    }
}
