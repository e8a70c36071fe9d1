/*
 * Plays the master cases, the toy stall, the gift and the selector's cards through to their
 * awards, tips or end picture. `EnterScene` is used where the play itself is tested, and
 * `OpenSelectorAt` where the way in through a card is. Windows and scene switches take game time,
 * so the tests wait with `RunUntil` on the open windows or on `LoadingManager` before the next
 * tap. `Rng` is seeded before each repeated visit so that its draw can be reproduced.
 */
namespace Quorvane.Tests.Scenes;

/// <summary>The master cases, the gift that ends the story, and the cards around them, played by taps.</summary>
public sealed class MasterPlaythroughTests
{
    private const int MasterCase = 71, TimedMasterCase = 72, Gift = 73, EndCard = 74, MasterCard = 70, ToyStall = 76;

    /// <summary>
    /// This is both the number of visits and the base of the closing check: 12 visits must give at
    /// least 7 different draws.
    /// </summary>
    private const int Seeds = 12;

    [Theory]
    [InlineData(MasterCase)]
    [InlineData(TimedMasterCase)]
    public void AMasterCaseIsWonForPointsWhicheverKeysEachVisitDraws(int sceneId)
    {
        using var game = TestGame.LoggedIn();
        game.OpenMasterCases();
        var draws = new HashSet<string>();
        for (var seed = 0; seed < Seeds; seed++)
        {
            // The seed has to be set before entering, since the keys are already drawn when
            // `EnterScene` returns.
            Rng.Seed(seed);
            game.EnterScene(sceneId);
            var (record, mission) = (game.Scene.SceneData, game.Scene.SceneInfo.GetMission());
            // Points and gold are copied before play, while `record` is kept and read again after
            // the win to see the gain.
            var (points, gold) = (record.masterPoint, game.Record.gold);
            Assert.Equal(mission, game.Scene.KeyActorList.Count);
            // The names are sorted so that the same keys in another order count as one draw.
            draws.Add(string.Join(' ', game.Scene.KeyActorList.Select(key => key.Name).Order(StringComparer.Ordinal)));

            game.FindKeys();
            game.ReadStory();
            game.RunUntil(() => game.OpenWindows.Contains(nameof(Circle2AwardWindow)));
            Assert.True(record.masterPoint > points && game.Record.gold > gold);

            // The back key leads out, as the exit does.
            game.Run(1);
            game.Back();
            // The pattern asks for the main window alone, so the award must have closed before the
            // next visit begins.
            game.RunUntil(() => game.OpenWindows is [nameof(MainWindow)]);
        }

        Assert.True(draws.Count > Seeds / 2, $"Only {draws.Count} draws of keys in {Seeds} visits.");
    }

    [Fact]
    public void TheToyStallAsksForOtherToysOnEveryVisitAndIsWonAgainstTheClock()
    {
        using var game = TestGame.LoggedIn();
        var draws = new HashSet<string>();
        for (var seed = 0; seed < Seeds; seed++)
        {
            Rng.Seed(seed);
            game.EnterScene(ToyStall);
            var keys = game.Scene.KeyActorList;
            Assert.Equal(game.Scene.SceneInfo.GetMission(), keys.Distinct().Count());
            // Comparing as sets checks both ways: no listed key lacks the flag, and no flagged
            // actor is missing from the list.
            Assert.Equal(keys.ToHashSet(), [.. game.Scene.ActorList.Where(actor => actor.IsKey)]);
            draws.Add(string.Join(' ', keys.Select(key => key.Name).Order(StringComparer.Ordinal)));

            game.WinTimedScene();
            Assert.Equal(3, game.Scene.SceneData.moonLevel);
            game.Run(1);
            game.Tap("Next");
            // The main window may be up while the switch is still running, so both are awaited
            // before the next scene is entered.
            game.RunUntil(() => game.OpenWindows is [nameof(MainWindow)] && !LoadingManager.GetSingleton().IsSwitching);
        }

        Assert.True(draws.Count > Seeds / 2, $"Only {draws.Count} draws of toys in {Seeds} visits.");
    }

    /// <summary>
    /// Scene 71 is tried while the master cases are closed; card 70 shows the tip even after they
    /// have been opened.
    /// </summary>
    [Theory]
    [InlineData(MasterCase, false)]
    [InlineData(MasterCard, true)]
    public void TheSeparatorAndAClosedMasterCaseShowTheTipInPlaceOfAnEntry(int sceneId, bool open)
    {
        using var game = TestGame.LoggedIn();
        if (open)
        {
            game.OpenMasterCases();
        }

        OpenSelectorAt(game, sceneId);
        game.Tap("Investigate");
        game.Run(1);
        Assert.Contains(nameof(MasterTipWindow), game.OpenWindows);
        game.Back();
        game.Run(1);
        Assert.Equal([nameof(MainWindow)], game.OpenWindows);
    }

    [Fact]
    public void OnceTheMasterCasesAreOpenTheirCardsLeadIntoThem()
    {
        using var game = TestGame.LoggedIn();
        game.OpenMasterCases();
        OpenSelectorAt(game, MasterCase);
        game.Tap("Investigate");
        game.Run(1);
        game.Tap("Start");
        // The tap on Start only sets the switch going; the opening is played once it is under way.
        game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
        game.PlayOpening();
        Assert.Equal(MasterCase, game.Scene.SceneInfo.SceneId);
    }

    [Fact]
    public void TheGiftClosesTheStoryAndItsCardThenTellsOfMore()
    {
        using var game = TestGame.LoggedIn();
        game.EnterScene(Gift);
        game.FindKeys(game.Scene.SceneInfo.GetMission());
        game.Run(1);
        game.ReadStory();
        game.RunUntil(() => game.OpenWindows.Contains(nameof(SetupMenuWindow)));
        game.Run(1);
        game.Tap("Leave");
        game.RunUntil(() => game.OpenWindows.Contains(nameof(MoonAwardWindow)));
        game.Run(2);
        game.Tap("Next");
        game.RunUntil(() => game.OpenWindows.Contains(nameof(MainWindow)) && !LoadingManager.GetSingleton().IsSwitching);
        game.Run(2);
        // This window comes up over the main one after the return, hence the extra time run before
        // looking.
        Assert.Contains(nameof(UnLockNextLevelWindow), game.OpenWindows);
    }

    [Fact]
    public void TheEndCardOpensTheEndPictureAndComesBack()
    {
        using var game = TestGame.LoggedIn();
        OpenSelectorAt(game, EndCard);
        game.Tap("Investigate");
        game.Run(1);
        game.Tap("Owl");
        game.Run(1);
        Assert.NotEmpty(game.Window<EndWindow>().DialogTextbox.Value);
        game.Back();
        game.Run(1);
        Assert.Equal([nameof(MainWindow)], game.OpenWindows);
    }

    private static void OpenSelectorAt(TestGame game, int sceneId)
    {
        // The id is recorded before the switch because the main window takes its card from it.
        game.Record.SetLastNoramlSceneId(sceneId);
        LoadingManager.GetSingleton().SwitchToMainWindow();
        // The switch must be seen to start before its end is awaited; otherwise a main window
        // already open would satisfy the next wait at once.
        game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
        game.RunUntil(() => game.OpenWindows is [nameof(MainWindow)] && !LoadingManager.GetSingleton().IsSwitching);
        game.Run(2);
    }
}
