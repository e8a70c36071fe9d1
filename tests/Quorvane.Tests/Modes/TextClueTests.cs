/*
 * Solves riddles by tapping the things they describe, and checks the three clue rows, the
 * progress, the hints and the moons of the result. Enter seeds the random numbers and opens the
 * scene, so a seed fixes where things hide. SolveARiddle then goes from a shown text id to its
 * kind, to the actor marked for it, and to a tap. A text id of 0 marks an empty row. The
 * constructor's game serves one test case and is disposed after it.
 */
namespace Quorvane.Tests.Modes;

/// <summary>The owl's riddles, the shipped text-clue scene: twelve kinds of thing, a mission of six.</summary>
public sealed class TextClueTests : IDisposable
{
    private const int Riddles = 60;
    private const int Mission = 6;

    /// <summary>
    /// Not readonly, because the test with a mission of two disposes this game and puts one with an
    /// edited table in its place. Dispose then ends whichever game is current.
    /// </summary>
    private TestGame mGame = TestGame.LoggedIn();

    public void Dispose() => mGame.Dispose();

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 12)];

    private Scene Scene => mGame.Scene;

    private SceneTextLogic Logic => Scene.Node.Require<SceneTextLogic>();

    private SceneTextWindow Hud => (SceneTextWindow)Scene.SceneUI!;

    private int ShownTextId(int row) => Hud.TagNameText[row].TextId;

    [Theory]
    [MemberData(nameof(Seeds))]
    public void TheRiddlesAreSolvedByTapsWhereverTheirThingsHide(int seed)
    {
        Enter(seed);
        var offered = new List<string>();
        for (var find = 0; find < Mission; find++)
        {
            offered.Add(SolveARiddle());
        }

        mGame.RunUntil(() => mGame.OpenWindows.Contains(nameof(MoonAwardWindow)));
        // Six different kinds show that no riddle came back after it was solved.
        Assert.Equal(Mission, offered.Distinct().Count());
        Assert.Equal(3, Scene.SceneData.GetMoonLevel());
        Assert.Equal(1u, Scene.SceneData.success);
        Assert.All(Logic.ClueOrder, kind => Assert.Contains(kind, Logic.MarkOf(kind)!.ImageNameList));
        Assert.Empty(mGame.TakeErrors());
    }

    [Fact]
    public void ThreeCluesAtATimeUntilTheMissionsCountThenEmptyRowsAndTheProgressFills()
    {
        Enter(seed: 3);
        Assert.Equal(Logic.ClueOrder.Take(3).Select(ClueOf), Rows());

        string[] solved = [SolveARiddle(), SolveARiddle(), SolveARiddle()];
        // Three finds out of a mission of six fill half of the bar.
        Assert.Equal(0.5f, Hud.FinishProgress.Value);
        // A found actor stops being a key, so the keys left are the first six of the clue order
        // without the three solved.
        Assert.Equal(
            Logic.ClueOrder.Take(Mission).Except(solved).Order(), Scene.KeyActorList.Where(key => key.IsKey).Select(key => key.Name).Order());

        SolveARiddle();
        // After the fourth find just two of the mission's six clues are left for three rows, so
        // one row shows 0.
        Assert.Contains(0, Rows());
        Assert.Equal(Logic.ClueOrder.Count, Logic.ClueOrder.Distinct().Count());
        Assert.Equal(12, Logic.ClueOrder.Count);
    }

    [Fact]
    public void AMissionOfTwoStillOffersThreeRiddlesAndTheSecondFindSolvesTheCase()
    {
        mGame.Dispose();
        // Mission and TotalStar are changed together so that the row stays consistent.
        mGame = TestGame.WithTable("Scene", table => (table["Scene"]["60"]["Mission"], table["Scene"]["60"]["TotalStar"]) = ("2", "2"));
        mGame.LogIn();
        Enter(seed: 4);
        Assert.DoesNotContain(0, Rows());

        SolveARiddle();
        // Three riddles are offered though two finds are enough. The first find leaves two rows
        // filled and brings no new clue.
        Assert.Equal(2, Rows().Count(id => id != 0));
        SolveARiddle();
        mGame.RunUntil(() => mGame.OpenWindows.Contains(nameof(MoonAwardWindow)));
        Assert.Equal(2, Scene.SceneData.GetFoundKeyCount());
    }

    /// <summary>
    /// The first hint is free and each further one takes a moon from three: 2 hints leave 2 moons,
    /// and 3 hints leave 1. Every hint is still paid for from the stock of 10.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    public void EachHintShownCostsTheResultAMoonAfterTheFirst(int hints, int moons)
    {
        Enter(seed: 5);
        mGame.Record.hintFindout = 10;
        for (var find = 0; find < Mission; find++)
        {
            // The hint is asked for before the solve, so its effect is still pointing when
            // SolveARiddle compares it with the riddle.
            if (find < hints)
            {
                mGame.Tap(Scene.SceneUI!.HintButton!);
                mGame.Step(2);
                Assert.NotNull(Scene.Node.GetInChildren<HintKeyEffect>());
            }

            SolveARiddle(hinted: find < hints);
        }

        mGame.RunUntil(() => mGame.OpenWindows.Contains(nameof(MoonAwardWindow)));
        Assert.Equal((moons, 10 - hints), (Scene.SceneData.GetMoonLevel(), mGame.Record.hintFindout));
    }

    [Fact]
    public void AHintIsNotPaidForWhileAnotherPointsOrOnceTheCaseIsSolved()
    {
        Enter(seed: 7);
        mGame.Record.hintFindout = 3;
        var hint = Scene.SceneUI!.HintButton!;
        mGame.Tap(hint);
        mGame.Step(2);
        // The second tap comes while the first hint still points, so the stock goes from 3 to 2
        // and no further.
        mGame.Tap(hint);
        mGame.Step(2);
        Assert.Equal(2, mGame.Record.hintFindout);
        Assert.Single(Scene.Node.GetAllInChildren<HintKeyEffect>());

        // Five finds leave a single key. The first of them uses up the hint that is already
        // showing.
        for (var find = 0; find < Mission - 1; find++)
        {
            SolveARiddle(hinted: find == 0);
        }

        // The last find, and a hint asked for while its effect plays.
        mGame.TapAt(TapFinder.BringIntoReach(Scene.KeyActorList.Single(key => key.IsKey))!.Value);
        mGame.Step(2);
        // The mission is complete by now but the award window is not open yet, so the button can
        // still be tapped and must cost nothing.
        mGame.Tap(hint);
        mGame.Step(2);
        Assert.Equal(2, mGame.Record.hintFindout);
        mGame.RunUntil(() => mGame.OpenWindows.Contains(nameof(MoonAwardWindow)));
    }

    [Fact]
    public void TheBackKeyOpensTheMenuAndClosesItAgainAndAQueuedClueGivesWayToALaterOne()
    {
        Enter(seed: 9);
        mGame.Back();
        mGame.Run(0.5);
        Assert.Contains(nameof(SetupMenuWindowMini), mGame.OpenWindows);
        mGame.Back();
        mGame.Run(0.5);
        Assert.DoesNotContain(nameof(SetupMenuWindowMini), mGame.OpenWindows);

        Hud.SetText(1, 40415);
        // Both texts go to the same row with no frame between them, so the first is still waiting
        // when the second arrives.
        Hud.SetText(1, 40416);
        mGame.Run(1);
        Assert.Equal(40416, ShownTextId(1));
    }

    /// <summary>
    /// The seed has to be set before the scene is entered, since the draw happens on entry. The
    /// second that follows lets the rows show their texts.
    /// </summary>
    private void Enter(int seed)
    {
        Rng.Seed(seed);
        mGame.EnterScene(Riddles);
        mGame.Run(1);
    }

    /// <summary>
    /// Goes from a kind to its clue's text id, the reverse of the lookup in SolveARiddle. Single
    /// throws if a kind has no clue or more than one.
    /// </summary>
    private int ClueOf(string kind) => Logic.NameTextIdTemplate.NameTextIds.Single(clue => clue.Name == kind).TextId;

    private int[] Rows() => [.. Enumerable.Range(0, SceneTextLogic.ClueRows).Select(ShownTextId)];

    /// <summary>Reads the first riddle that is shown, taps the thing that it describes, and waits out the find.</summary>
    /// <returns>The kind of thing.</returns>
    private string SolveARiddle(bool hinted = false)
    {
        // Rows can be empty late in the mission, so the first one that isn't 0 is taken.
        var textId = Rows().First(id => id != 0);
        var kind = Logic.NameTextIdTemplate.NameTextIds.Single(clue => clue.TextId == textId).Name;
        var actor = Logic.MarkOf(kind)!.Actor!;
        Assert.True(actor.IsKey);
        if (hinted)
        {
            // The hint must point at the riddle in the first filled row, the one about to be
            // solved.
            Assert.Equal(Scene.Node.GetInChildren<HintKeyEffect>()!.UserData, kind);
        }

        // A thing may lie outside the view, so BringIntoReach first looks for a point where a tap
        // hits it. With no such point the test stops with the kind's name instead of tapping
        // elsewhere.
        mGame.TapAt(TapFinder.BringIntoReach(actor) ?? throw new InvalidOperationException($"No tap reaches the {kind}."));
        mGame.Run(2);
        return kind;
    }
}
