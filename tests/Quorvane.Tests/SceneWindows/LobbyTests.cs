/*
 * Opens a lobby through its scene's own entry, presses its buttons, and compares the stamina
 * spent, the windows left open and how often the back action ran. The constructor prepares the
 * server's answer and then logs in, which sets the stamina and level that the tests count from.
 * Open hands the lobby an action that raises mBacks, and Close leaves by the backdrop and clears
 * that count. Changes to the record, the network or the language are made before Open, because the
 * lobby is read as it stands once open.
 */
namespace Quorvane.Tests.SceneWindows;

/// <summary>The lobbies of the runs, with the shipped templates and rows, against a game server that the test answers for.</summary>
public sealed class LobbyTests : IDisposable
{
    /// <summary>
    /// LogIn fills the stamina to this amount and Spent subtracts from it. A test that sets another
    /// amount must read the record directly instead.
    /// </summary>
    private const float Full = 20;
    /// <summary>
    /// Ids of rows in the scene table; the microphone test edits row 33, the Volume one, by its
    /// text key.
    /// </summary>
    private const int Survival = 30, Adventure = 32, Volume = 33, Endless = 34, Garbage = 36, PassThrough = 39;

    // The Monday after the clock's Wednesday: the end of this rank week.
    private const long WeekEnd = 1_742_169_600;

    // The machine has no microphone, so a scene that listens must ask.
    private readonly TestGame mGame = TestGame.WithWindows(machine => machine with { Microphone = null });
    /// <summary>
    /// Answers requests by message name and counts them, which is how a test can tell a cached time
    /// from a fresh request.
    /// </summary>
    private readonly ForeignServer mServer;
    /// <summary>
    /// How often the back action given by Open has run since the test began or since the last
    /// Close.
    /// </summary>
    private int mBacks;

    public LobbyTests()
    {
        mServer = new ForeignServer(mGame);
        // All six modes get the same end of week, so a test may open any lobby. In this kind of
        // string single braces are plain JSON and double braces insert a value.
        mServer.Answer("GetRankRefreshInfoReq", $$"""
            {"msgId":"GetRankRefreshInfoAck","errorId":"0","SurvRankRefreshTime":{{WeekEnd}},"AdvRankRefreshTime":{{WeekEnd}},
             "PassRankRefreshTime":{{WeekEnd}},"VolumeRankRefreshTime":{{WeekEnd}},"GarbageRankRefreshTime":{{WeekEnd}},
             "EndlessRankRefreshTime":{{WeekEnd}}}
            """);
        LogIn();
    }

    /// <summary>
    /// The window's name is paired with the scene because OpenWindows reports windows by name.
    /// </summary>
    private static readonly (int Scene, string Window)[] AllLobbies =
    [
        (Survival, nameof(SurvivalSceneWindow)),
        (Adventure, nameof(AdventureSceneWindow)),
        (PassThrough, nameof(PassThroughSceneWindow)),
        (Volume, nameof(VolumeSceneWindow)),
        (Endless, nameof(EndlessSceneWindow)),
        (Garbage, nameof(GarbageSceneWindow)),
    ];

    public static TheoryData<int, string> Lobbies => Rows(AllLobbies);

    /// <summary>The lobbies whose scenes do not listen: on this machine without a microphone, the other one only asks.</summary>
    public static TheoryData<int, string> SilentLobbies => Rows(AllLobbies.Where(lobby => lobby.Scene != Volume));

    private RunLobbyWindow Lobby => mGame.Window<RunLobbyWindow>();

    /// <summary>
    /// Rounded to whole points, so a small fraction in the stored stamina does not read as
    /// spending.
    /// </summary>
    private int Spent => (int)MathF.Round(Full - mGame.Record.stamina);

    private int Asked => mServer.CountOf("GetRankRefreshInfoReq");

    public void Dispose() => mGame.Dispose();

    [Theory]
    [MemberData(nameof(SilentLobbies))]
    public void AStartWaitsOutTheDelayAndThenTakesTheStaminaOnce(int sceneId, string window)
    {
        // The lobby is 0.05 seconds old at the first tap and about a quarter of a second old at
        // the first check, which is still within its delay.
        Open(sceneId, settle: false);
        mGame.Tap("Start");
        mGame.Run(0.2);
        Assert.Equal(0, Spent);
        Assert.Equal([window], mGame.OpenWindows);

        mGame.Run(0.5);
        // Together with the early tap this makes three presses, and they must cost the price of
        // one start.
        mGame.DoubleTap("Start");
        mGame.Run(1);
        Assert.Equal(SceneManager.GetSingleton().GetSceneInfo(sceneId)!.Stamina, Spent);
        if (sceneId == Adventure)
        {
            // The adventure first asks which round to play; its own tests go on from there.
            Assert.Equal((0, "AdventureReadyWindow"), (mBacks, mGame.OpenWindows[^1]));
            return;
        }

        // A run that has started leaves its lobby behind the loading window, without the back action; one to come closes it.
        Assert.Equal(LoadingManager.GetSingleton().IsSwitching ? 0 : 1, mBacks);
        mGame.RunUntil(() => !mGame.OpenWindows.Contains(window), seconds: 3);
    }

    [Fact]
    public void AQuickSecondTapOnTheAdventuresStartPicksNoCardUnseen()
    {
        Open(Adventure);
        // The place is kept as a point because the second tap must land there even after another
        // window has covered the button. The last active node of that name is taken.
        var start = mGame.Root.UIRoot.Node.Subtree().Last(node => node.Name == "Start" && node.IsActiveInTree).WorldBounds.Center;
        Rng.Seed(3); // The toss offers the props, whose cards lie across the Start button.
        mGame.TapAt(start);
        // Three steps are enough for the ready window to be open, yet too few for it to accept a
        // choice.
        mGame.Step(3);
        Assert.False(mGame.Window<AdventureReadyWindow>().PicksScene);

        // The ready window has opened under the pointer, and the second tap of the pair lands on one of its prop cards.
        mGame.TapAt(start);
        mGame.Run(3);
        Assert.Equal((false, "AdventureReadyWindow"), (LoadingManager.GetSingleton().IsSwitching, mGame.OpenWindows[^1]));
        Assert.Equal(SceneManager.GetSingleton().GetSceneInfo(Adventure)!.Stamina, Spent);
    }

    /// <summary>A ready window that cannot open gives back the stamina that the start took, and the lobby takes a new start.</summary>
    [Fact]
    public void AnAdventureWhoseReadyWindowCannotOpenGivesItsStaminaBack()
    {
        // An empty bundle in place of the window's own makes every attempt to open it fail.
        mGame.Install("ui_" + AdventureReadyWindow.Group, new TestBundle());
        Open(Adventure);
        mGame.Tap("Start");
        mGame.Run(1);
        Assert.NotEmpty(mGame.TakeErrors());
        Assert.Equal(0, Spent);
        Assert.Equal([nameof(AdventureSceneWindow)], mGame.OpenWindows);

        // Spending nothing would also fit a lobby that ignores the tap. The new errors are what
        // show that the second start was really tried.
        mGame.Tap("Start");
        mGame.Run(1);
        Assert.NotEmpty(mGame.TakeErrors());
        Assert.Equal(0, Spent);
    }

    [Theory]
    [MemberData(nameof(Lobbies))]
    public void TheBackKeyClosesALobbyAsTheBackdropDoes(int sceneId, string window)
    {
        Open(sceneId);
        Assert.Equal([window], mGame.OpenWindows);
        mGame.Back();
        // The second press and the tap on Start reach a lobby that is already closing. Neither may
        // run the back action again or take stamina.
        mGame.Back();
        mGame.Tap("Start");
        mGame.Run(1);
        Assert.Equal((1, 0), (mBacks, Spent));
        Assert.Empty(mGame.OpenWindows);
    }

    [Fact]
    public void EachKindOfLobbyAsksTheServerOnceInTenMinutes()
    {
        Open(Survival);
        Assert.Equal((1, WeekEnd), (Asked, Lobby.CachedRankRefreshTime));
        Close();

        // After just 0.05 seconds the week's line is already active, because the time is known
        // from the first visit.
        Open(Survival, settle: false);
        Assert.True(Lobby.WeekText.Node.Active);
        Close();
        Open(Garbage);
        Close();
        // The second Survival visit added no request, while Garbage is another kind and made its
        // own: two in all.
        Assert.Equal(2, Asked);

        // One second past the ten minutes, so the next Survival lobby must ask again, which makes
        // three. Close does not reset Asked or Spent; the 5 is the price of the one start made
        // here.
        mGame.Clock.UtcNow += TimeSpan.FromSeconds(601);
        Open(Survival);
        mGame.Tap("Start");
        mGame.Run(1);
        Assert.Equal((3, 5), (Asked, Spent));
    }

    [Fact]
    public void WithoutTheServerALobbySaysSoAndTakesNothing()
    {
        mGame.Network.IsReachable = false;
        Open(Survival);
        Assert.Equal("The connection has gone cold. Please check your network and try again.", mGame.Window<MsgBox>().MsgText.Text);
        Assert.Equal("This week: 0", Lobby.WeekText.Text);

        // Even after three seconds the start must stay without effect, with the message still open
        // above the lobby.
        mGame.Run(3);
        mGame.Tap("Start");
        mGame.Run(1);
        Assert.Equal((0, 0), (Spent, mBacks));
        Assert.Equal([nameof(SurvivalSceneWindow), nameof(MsgBox)], mGame.OpenWindows);
        mGame.TakeErrors();
    }

    [Fact]
    public void ALevelTooLowNamesTheLevelAndOnlyTheBackdropCloses()
    {
        // This replaces the level 5 set by LogIn and falls one short of the level 2 that the lobby
        // names.
        mGame.Record.SetLevel(1);
        Open(Survival);
        Assert.Equal((false, "Opens at level 2"), (Lobby.ButtonStartText.Node.Active, Lobby.ButtonRequireText.Text));
        mGame.Tap("Barred");
        mGame.Run(1);
        Assert.Equal((0, 0), (Spent, mBacks));

        // A point 880 above the middle falls on the backdrop, outside the lobby's card.
        mGame.TapAt(mGame.Root.UIRoot.Node.WorldBounds.Center + new Vector2(0, 880));
        mGame.Run(1);
        Assert.Equal(1, mBacks);
        Assert.Empty(mGame.OpenWindows);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TooLittleStaminaSaysSoUnlessTheStaminaIsEndless(bool infinite)
    {
        mGame.Record.InitStamina(2);
        mGame.Record.infiniteStamina = infinite;
        Open(Garbage);
        mGame.Tap("Start");
        mGame.Run(1);
        Assert.Equal(!infinite, mGame.OpenWindows.Contains("NoEnoughWindow"));
        // Spent would mislead here, as the stamina began at 2 and not at Full. Too little stamina
        // closes the lobby through its back action, while endless stamina starts the run without
        // it and still leaves the 2 untouched.
        Assert.Equal((2, infinite ? 0 : 1), ((int)mGame.Record.stamina, mBacks));
        Assert.Equal(infinite, LoadingManager.GetSingleton().IsSwitching);
    }

    [Fact]
    public void AStartWhileAnotherSwitchIsUnderWayTakesNothing()
    {
        Open(Adventure);
        var loading = LoadingManager.GetSingleton();
        Assert.True(loading.SwitchToMainWindow());
        // The handler is called directly, so the refusal must come from the start itself and not
        // from something covering the button.
        Lobby.OpenButton_Click(null);
        Lobby.OpenButton_Click(null);
        Assert.Equal(0, Spent);
        // The stamina is checked again after the switch has ended, in case a start was held back
        // and charged later.
        mGame.RunUntil(() => !loading.IsSwitching);
        Assert.Equal(0, Spent);
    }

    [Fact]
    public void ALobbyThatListensAsksForTheMicrophoneBeforeItTakesAnything()
    {
        mGame.EditTable("Scene", table => table["Scene"]["33"]["Permission"] = "Microphone");
        // The edited row takes effect through the restart, after which the login and its stamina
        // have to be set up again.
        mGame.Restart();
        LogIn();
        // With an earlier refusal on record, the start must answer with a message and leave the
        // stamina and the lobby alone.
        Settings.SetInt(MicrophoneQuestion.RefusedKey, 1);
        Open(Volume);
        mGame.Tap("Start");
        mGame.Run(0.5);
        Assert.StartsWith("This case listens", mGame.Window<MsgBox>().MsgText.Text, StringComparison.Ordinal);
        Assert.Equal((0, 0), (Spent, mBacks));
        Assert.Contains(nameof(VolumeSceneWindow), mGame.OpenWindows);
    }

    /// <summary>
    /// Timed modes store milliseconds and show seconds with two decimals: 500 reads 0.50 and 12345
    /// reads 12.35. Their sign for no result differs, 0 for one and RankMaxValue for the other.
    /// Counted modes show the plain number, and an empty week as 0.
    /// </summary>
    [Theory]
    [InlineData(PassThrough, "passthroughmode", 500u, "Best: 0.50 s", "This week: none yet")]
    [InlineData(PassThrough, "passthroughmode", 0u, "Best: none yet", "This week: none yet")]
    [InlineData(Volume, "volumemode", 12_345u, "Best: 12.35 s", "This week: none yet")]
    [InlineData(Volume, "volumemode", PlayerConst.RankMaxValue, "Best: none yet", "This week: none yet")]
    [InlineData(Survival, "survivalmode", 4u, "Best: 4", "This week: 0")]
    [InlineData(Endless, "endlessmode", 50u, "Best: 50", "This week: 0")]
    public void TheResultsReadAsTheirModeCountsThem(int sceneId, string record, uint best, string bestText, string weekText)
    {
        mGame.Record.GetOrNewScene(record)!.success = best;
        Open(sceneId);
        Assert.Equal((bestText, weekText), (Lobby.BestText.Text, Lobby.WeekText.Text));
    }

    [Fact]
    public void TheAdventuresCardSaysOnceWhatACaseAddsWhenAPropChangesNothing()
    {
        Open(Adventure);
        Assert.EndsWith("every case solved adds 20, with a prop or without.", mGame.Window<AdventureSceneWindow>().DescriptionText.Text,
            StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("German", "12,35")]
    [InlineData("Russian", "12,35")]
    [InlineData("Japanese", "12.35")]
    [InlineData("English", "12.35")]
    public void ATimeIsWrittenWithTheLanguagesDecimalMark(string language, string shown)
    {
        LanguageText.GetSingleton().ChangeLanguage(language);
        mGame.Record.GetOrNewScene("passthroughmode")!.success = 12_345;
        Open(PassThrough);
        // The inserted number is compared, not the whole sentence, so the translated words around
        // it do not matter.
        Assert.Equal(shown, Lobby.BestText.Params[0]);
    }

    [Fact]
    public void ThisWeeksTimeIsTheWeeksBestAndAnOlderOneIsNone()
    {
        var record = mGame.Record.GetOrNewScene("passthroughmode")!;
        record.totalTime = 70_000;
        // One hour before the week's end lies inside the week, so the 70000 milliseconds count and
        // read 70.00 s.
        record.SetLastFinishTime(WeekEnd - 3600);
        Open(PassThrough);
        Assert.Equal("This week: 70.00 s", Lobby.WeekText.Text);
        Close();

        // Eight days before the end is a day before the seven-day week began, so the same stored
        // time no longer counts.
        record.SetLastFinishTime(WeekEnd - (8 * 24 * 3600));
        Open(PassThrough);
        Assert.Equal("This week: none yet", Lobby.WeekText.Text);
    }

    private static TheoryData<int, string> Rows(IEnumerable<(int Scene, string Window)> lobbies)
    {
        var rows = new TheoryData<int, string>();
        foreach (var (scene, window) in lobbies)
        {
            rows.Add(scene, window);
        }

        return rows;
    }

    /// <summary>
    /// Stamina and level come last because they are written to the record of the player who has
    /// just logged in. The constructor uses this, and so must any test that restarts the game.
    /// </summary>
    private void LogIn()
    {
        mGame.LogInToServer();
        mGame.LogIn();
        mGame.Record.InitStamina(Full);
        mGame.Record.SetLevel(5);
    }

    /// <summary>
    /// The arguments go in the order scene id, back action. Settling waits 0.7 seconds, past the
    /// delay in which Start is not yet taken; without it the lobby is caught 0.05 seconds after
    /// opening.
    /// </summary>
    private void Open(int sceneId, bool settle = true)
    {
        var entry = SceneEntryWindows.Of(SceneManager.GetSingleton().GetSceneInfo(sceneId)!);
        Assert.NotNull(WindowManager.Open(entry.Template, entry.Group, [sceneId, (Action)(() => mBacks++)]));
        mGame.Run(settle ? 0.7 : 0.05);
    }

    private void Close()
    {
        Lobby.Background_Click(null);
        mGame.Run(1);
        mBacks = 0;
    }
}
