/*
 * Runs the real scene of two pictures from entry to result, with taps, drags, wheel and pinch sent
 * through the test game. A test enters the scene, reads the kept differences from both pictures,
 * which list them in the same order, and finds them through TapDifference. It then compares the
 * window's progress, the found marks, the scene's data and the player's record. Entering comes
 * first, because the properties below read whichever scene is current.
 */
namespace Quorvane.Tests.Scenes;

/// <summary>The twin toy shops, the shipped scene of spot the difference, played by hit-tested taps.</summary>
public sealed class DifferenceTests : IDisposable
{
    /// <summary>
    /// Several expectations rest on this scene's numbers: 12 differences in each picture, of which
    /// a visit keeps 6.
    /// </summary>
    private const int SceneId = 50;
    private const double EffectSeconds = 1.6;

    /// <summary>
    /// xUnit creates the class anew for each test case, so no record, table edit or used hint
    /// carries over to the next.
    /// </summary>
    private readonly TestGame mGame = TestGame.LoggedIn();

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// Looked up on each use and not stored, since entering again puts another scene in place.
    /// </summary>
    private SceneDifferenceLogic Logic => mGame.Scene.Node.Require<SceneDifferenceLogic>();

    private SceneDifferenceWindow Hud => (SceneDifferenceWindow)mGame.Scene.SceneUI!;

    /// <summary>
    /// A new list on each read, so a loop over it is not disturbed by what its taps change.
    /// </summary>
    private List<Actor> FirstPicture => mGame.Scene.FirstPicture();

    private List<Actor> SecondPicture => mGame.Scene.SecondPicture();

    private (MapScrollView Shop, MapScrollView Copy) Maps =>
        (mGame.Scene.LogicBackgroundNodes[0].Require<MapScrollView>(), mGame.Scene.LogicBackgroundNodes[1].Require<MapScrollView>());

    [Fact]
    public void EverySeedKeepsTheMissionsDifferencesInOppositeLooksAndEitherSideFindsThemToTheResult()
    {
        for (var seed = 0; seed < 8; seed++)
        {
            // Seeding comes before entering, as the choice of differences is made on the way in; a
            // failure can then be repeated from its seed.
            Rng.Seed(seed);
            mGame.EnterScene(SceneId);
            var (first, second, mission) = (FirstPicture, SecondPicture, mGame.Scene.SceneInfo.GetMission());
            Assert.Equal(mission, first.Count);
            Assert.Equal(first.Select(actor => actor.Name), second.Select(actor => actor.Name));
            // Zip stops at the shorter list, so the comparison of names above is what proves that
            // no twin is missing. A part with alpha 1 here must have alpha 0 in its twin.
            Assert.All(first.Zip(second), pair => Assert.Equal(
                pair.First.BodyPartGroup.Select(frame => frame.Alpha), pair.Second.BodyPartGroup.Select(frame => 1 - frame.Alpha)));
            // With a mission of 6, the second picture must hide the other 6.
            Assert.Equal(12 - mission, AllDifferences(mGame.Scene.LogicBackgroundNodes[1]).Count(actor => !actor.Node.IsActiveInTree));

            for (var i = 0; i < mission; i++)
            {
                // Alternate sides, so that each copy finds some.
                TapDifference((i + seed) % 2 == 0 ? first[i] : second[i]);
                mGame.Run(EffectSeconds);
                // The third find of six gives 3 / 6 = 0.5, whichever picture was tapped.
                Assert.Equal((float)(i + 1) / mission, Hud.Progress);
            }

            mGame.RunUntil(() => mGame.OpenWindows.Contains(nameof(MoonAwardWindow)));
            // One tap marks both twins, and each gets a single mark.
            Assert.All(first.Concat(second), actor => Assert.Equal(1, FoundMarks(actor)));
            var record = mGame.Record.GetScene(mGame.Scene.SceneInfo.SceneName)!;
            // The record lives on through the loop, so seed 0 leaves one success and seed 7 leaves
            // eight. No hint is used, hence 3 moons.
            Assert.Equal(((uint)seed + 1, 3), (record.success, record.moonLevel));

            // There is no clock, so the result shows no time.
            mGame.Run(1);
            Assert.False(mGame.Window<MoonAwardWindow>().TimeImage.Node.Active);
            mGame.Tap(mGame.Window<MoonAwardWindow>().ExitButton);
            mGame.RunUntil(() => mGame.OpenWindows is [nameof(MainWindow)]);
        }
    }

    [Fact]
    public void TheStoryOpensTheFirstVisitAlone()
    {
        // The switch is driven by hand here, to look for the Interlude before PlayOpening runs.
        mGame.Await(SceneManager.GetSingleton().LoadGlobalScene());
        foreach (var opens in new[] { true, false })
        {
            Assert.True(LoadingManager.GetSingleton().SwitchToScene(SceneId));
            // Waits for the switch to begin before waiting for its end; otherwise the next wait
            // could pass at once, on a switch that has not started.
            mGame.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
            mGame.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching);
            Assert.Equal(opens, mGame.Scene.Node.GetInChildren<Interlude>() is not null);
            mGame.PlayOpening();
        }
    }

    [Fact]
    public void TheOtherSideOfAFoundDifferenceCountsNothing()
    {
        mGame.EnterScene(SceneId);
        var (first, second) = (FirstPicture, SecondPicture);

        TapDifference(second[0]);
        mGame.Run(EffectSeconds);
        TapDifference(first[0]);
        mGame.Run(EffectSeconds);

        Assert.Equal(1, mGame.Scene.SceneData.GetFoundKeyCount());
        Assert.Equal(1f / 6, Hud.Progress);
        Assert.Equal([1, 1], new[] { first[0], second[0] }.Select(FoundMarks));

        // Round the thing, though one that stands on a shelf has its pivot at its foot.
        Assert.All(new[] { first[0], second[0] }, actor => AssertNear(
            actor.Node.WorldBounds.Center, actor.Node.Children.Single(IsFoundMark).WorldBounds.Center));
    }

    [Fact]
    public void APictureWithFewerDifferencesThanTheMissionGivesTheSceneNoKeys()
    {
        // One more than the 12 differences there are. The edit precedes the restart, so that the
        // game loads the changed table.
        mGame.EditTable(SceneManager.TableName, table => table["Scene"][$"{SceneId}"]["Mission"] = "13");
        mGame.RestartLoggedIn();

        mGame.EnterScene(SceneId);

        Assert.Equal(["mission must less count of actor, mission: 13 actor: 12"], mGame.TakeErrors());
        Assert.Empty(mGame.Scene.KeyActorList);
        Assert.All(AllDifferences(Maps.Shop.Node), actor => Assert.True(actor.Node.IsActiveInTree));
    }

    /// <summary>
    /// The first hint costs no moon: 0 and 1 both leave 3, and from there each further hint takes
    /// one away.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    public void TheMoonsFallWithTheHintsUsed(int hints, int moons)
    {
        mGame.EnterScene(SceneId);
        mGame.Record.hintFindout = 9;
        foreach (var difference in FirstPicture)
        {
            // Takes one hint before each find until the number is reached: with 2, the first two
            // finds are hinted and the other four are not.
            if (Logic.HintUseCount < hints)
            {
                mGame.Tap(Hud.HintButton);
                mGame.Step(2);
                // The finds go in list order, so the hint must name the first difference not yet
                // found, which is the loop's own.
                Assert.Equal(difference.Name, mGame.Scene.Node.GetInChildren<HintKeyEffect>()?.UserData);
            }

            TapDifference(difference);
            mGame.Run(EffectSeconds);
        }

        mGame.RunUntil(() => mGame.OpenWindows.Contains(nameof(MoonAwardWindow)));
        Assert.Equal((hints, 9 - hints), (Logic.HintUseCount, mGame.Record.hintFindout));
        Assert.Equal(moons, mGame.Scene.SceneData.moonLevel);
    }

    [Fact]
    public void AHintIsPaidForOnlyWhenItCanShowSomething()
    {
        mGame.EnterScene(SceneId);
        mGame.Record.hintFindout = 5;

        // The second tap comes while the first hint still shows, so only one is paid: 5 - 1 = 4.
        mGame.Tap(Hud.HintButton);
        mGame.Step(2);
        mGame.Tap(Hud.HintButton);
        mGame.Step(2);
        Assert.Equal((4, 1), (mGame.Record.hintFindout, Logic.HintUseCount));

        // Once the mission is complete, there is nothing left to show, though its effect still plays.
        foreach (var difference in FirstPicture)
        {
            TapDifference(difference);
            // Two steps and not EffectSeconds, so that the button can still be tapped before the
            // result opens.
            mGame.Step(2);
        }

        Assert.Equal(1f, Hud.Progress);
        mGame.Tap(Hud.HintButton);
        mGame.Step(2);
        Assert.Equal(4, mGame.Record.hintFindout);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BothPicturesPanAndZoomTogetherFromEither(bool fromShop)
    {
        mGame.EnterScene(SceneId);
        var (lead, follower) = fromShop ? Maps : (Maps.Copy, Maps.Shop);
        var scale = lead.Content.Scale.X;

        mGame.Wheel(lead.View.WorldBounds.Center, 2);
        mGame.Run(1);
        Assert.True(lead.Content.Scale.X > scale * 1.2f);
        Assert.Equal(lead.Content.Scale.X, follower.Content.Scale.X, 0.01);

        // From a difference, and from wherever the middle of the view is.
        var center = lead.View.WorldBounds.Center;
        // Chosen after the zoom, which moves some differences out of view. A hidden area, or one
        // outside the view, could not be where the drag starts.
        var onDifference = AllDifferences(lead.Node)
            .Select(actor => actor.ClickArea!.Node)
            .First(area => area.IsActiveInTree && lead.View.WorldBounds.Contains(area.WorldBounds.Center)).WorldBounds.Center;
        foreach (var from in new[] { onDifference, center })
        {
            var start = lead.Content.BoundsIn(lead.View).Min;
            // Drags from the outer parts head for the middle, to stay within the view: a start
            // left of the centre moves 150 to the right.
            mGame.Drag(from, from + new Vector2(from.X < center.X ? 150 : -150, from.Y < center.Y ? 60 : -60));
            mGame.Run(2);
            // Without this, two maps that both stood still would pass as moving together.
            Assert.NotEqual(start, lead.Content.BoundsIn(lead.View).Min);
            AssertNear(lead.Content.BoundsIn(lead.View).Min, follower.Content.BoundsIn(follower.View).Min);
        }

        mGame.Pinch(lead.View.WorldBounds.Center, 150, 450);
        mGame.Run(1);
        Assert.Equal(lead.Content.Scale.X, follower.Content.Scale.X, 0.01);
        AssertNear(lead.Content.BoundsIn(lead.View).Min, follower.Content.BoundsIn(follower.View).Min);
    }

    [Fact]
    public void TheBackKeyOpensTheMenuAndClosesItAgain()
    {
        mGame.EnterScene(SceneId);

        mGame.Back();
        mGame.Run(0.5);
        Assert.Contains(nameof(SetupMenuWindowMini), mGame.OpenWindows);

        mGame.Back();
        mGame.Run(0.5);
        Assert.DoesNotContain(nameof(SetupMenuWindowMini), mGame.OpenWindows);
        // A find right after closing shows that the menu no longer catches the taps.
        TapDifference(FirstPicture[0]);
        Assert.Equal(1, mGame.Scene.SceneData.GetFoundKeyCount());
    }

    [Fact]
    public void SixteenQuickTapsOnBareWallLockTheScene()
    {
        mGame.EnterScene(SceneId);
        var picture = Maps.Copy.Content;
        // The point is a share of the picture, about 0.355 across and 0.486 along the other axis,
        // so it holds at any scale.
        var wall = picture.ToWorld(picture.Rect.PointAt(new Vector2(745f / 2100, 1 - (720f / 1400))));
        // Checks the aim first: the tap has to land on the second picture's map and not on the
        // window above it.
        Assert.Equal(Maps.Copy.Node, Input.HitTest(wall)?.Node.GetInParents<MapScrollView>()?.Node);

        // Runs one tap short of the limit and lets no time pass in between, so the single tap
        // after the loop must be the one that locks.
        for (var taps = 1; taps < SceneLogicBase.FranticTaps; taps++)
        {
            mGame.TapAt(wall);
        }

        Assert.DoesNotContain(nameof(FrequentlyClickWindow), mGame.OpenWindows);
        mGame.TapAt(wall);
        Assert.Contains(nameof(FrequentlyClickWindow), mGame.OpenWindows);
        Assert.Equal(0, mGame.Scene.SceneData.GetFoundKeyCount());
    }

    /// <summary>
    /// Takes in the inactive ones too, since the differences that a visit does not keep are hidden
    /// and not removed.
    /// </summary>
    private static List<Actor> AllDifferences(Node map) => map.GetAllInChildren<Actor>(includeInactive: true);

    private static int FoundMarks(Actor actor) => actor.Node.Children.Count(IsFoundMark);

    /// <summary>
    /// Compares only the start of the name, so a mark still counts if something follows the
    /// template's name.
    /// </summary>
    private static bool IsFoundMark(Node node) => node.Name.StartsWith(SceneDifferenceLogic.FoundMarkTemplate, StringComparison.Ordinal);

    /// <summary>
    /// Allows half a unit, as positions that went through scaling and panning need not match to the
    /// last digit.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) <= 0.5f, $"Expected {expected}, but it is {actual}.");

    /// <summary>
    /// A difference may first have to be moved to where a tap can hit it. If none can, the test
    /// stops here with the node's name, and not later on a wrong count.
    /// </summary>
    private void TapDifference(Actor actor) =>
        mGame.TapAt(TapFinder.BringIntoReach(actor) ?? throw new InvalidOperationException($"No tap reaches {actor.Node}."));
}
