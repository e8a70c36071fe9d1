/*
 * Drives the two tag-hunt scenes, 172 and 173, through a simulated game and checks counting, time
 * costs, hints and restocking. Enter seeds the random numbers, opens a scene and lets it run for a
 * second; TagHuntTaps then picks actors out of the hunt's slots and taps them as a player would.
 * Results are read back from the HUD, the clock window and the scene data. Most helpers are
 * properties over mGame, so they follow whichever game and scene are current. Several checks
 * depend on the exact moment of reading, because the clock goes on running between steps.
 */
using System.Globalization;

namespace Quorvane.Tests.Modes.Endless;

/// <summary>The tag hunts of the selector: Moonmart at midnight against the clock, and sorting day in the yard without one.</summary>
public sealed class SpecialEndlessTests : IDisposable
{
    private const int Market = 172;
    private const int Sorting = 173;
    private const int Total = 20;

    /// <summary>
    /// Not readonly: some tests dispose of this game and put another in its place, and Dispose must
    /// then release the later one.
    /// </summary>
    private TestGame mGame = TestGame.LoggedIn();

    public void Dispose() => mGame.Dispose();

    private Scene Scene => mGame.Scene;

    /// <summary>
    /// Looked up at each use, so that after a scene is entered or the game is replaced it belongs
    /// to the current scene.
    /// </summary>
    private SceneTimeSpecialEndlessLogic Logic => Scene.Node.Require<SceneTimeSpecialEndlessLogic>();

    private SpecialEndlessTagCountWindow Hud => (SpecialEndlessTagCountWindow)Scene.SceneUI!;

    /// <summary>The tag that a row shows; 0 for a hidden row.</summary>
    private int ShownTextId(int row) => Hud.TagObject[row].Active ? Hud.TagNameText[row].TextId : 0;

    private TimeoutWindow Clock => Logic.TimeoutWindow;

    [Theory]
    [InlineData(Market, 1)]
    [InlineData(Sorting, 2)]
    [InlineData(Market, 3)]
    public void TwentyFindsOfTheTargetsWinTheSceneAndNothingCountsAfterTheLast(int sceneId, int seed)
    {
        Enter(sceneId, seed);
        Assert.Equal("0/20", Hud.FoundActorCountText.Value);
        Assert.True(Logic.Hunt.Slots.Length >= 20);
        var moons = Hud.MoonList;
        // All three moons start lit: a moon counts as lit when it is active in the tree and has
        // the colour that MoonType picks out of MoonColor.
        Assert.Equal(3, moons.Moons.Count(moon => moon.Node.IsActiveInTree && moon.Color == moons.MoonColor[(int)Scene.SceneInfo.MoonType]));
        // Makes 19 finds and leaves the twentieth to the code below, which has to watch the end of
        // the hunt step by step.
        for (var find = 1; find < Total; find++)
        {
            AssertRowsShowTheTargets();
            TagHuntTaps.FindOne(mGame, Logic.Hunt);
            Assert.Equal(find + "/20", Hud.FoundActorCountText.Value);
        }

        // The completing find, and a find of another key reported after it: that neither counts nor costs, and the clock
        // stays stopped.
        var last = TagHuntTaps.Keys(Logic.Hunt);
        TagHuntTaps.Tap(mGame, last[0]);
        mGame.Step(2);
        // Read only after the completing find has been handled, so an equal value a second later
        // proves that the clock neither ran on nor gained or lost time.
        var shown = Clock.ShowTime;
        // Sent straight to the event handler, so the check does not depend on whether a tap would
        // still get through. It needs a second key on show beside the one just tapped.
        Scene.EventHandler.ExecuteEvent(GlobalEventName.EventName_ActorBeFound, last[1]);
        mGame.Run(1);
        Assert.Equal(("20/20", shown), (Hud.FoundActorCountText.Value, Clock.ShowTime));
        Assert.True(Clock.Pause);

        mGame.ReadStory();
        mGame.RunUntil(() => mGame.OpenWindows.Contains(nameof(MoonAwardWindow)));
        Assert.Equal((1u, 3), (Scene.SceneData.success, Scene.SceneData.GetMoonLevel()));
        Assert.Empty(mGame.TakeErrors());
    }

    [Fact]
    public void AWrongGuessCostsSevenSecondsAndAFindWinsTwoButNotWithoutAClock()
    {
        Enter(Market, seed: 4);
        mGame.Run(4);
        var before = Clock.ShowTime;
        var wrong = TagHuntTaps.WrongOnes(Logic.Hunt)[0];
        TagHuntTaps.Tap(mGame, wrong);
        mGame.Step();
        // The guess costs 7 seconds and the running clock may take up to one more: from 100 the
        // reading must fall between 92 and 93.
        Assert.InRange(Clock.ShowTime, before - 8, before - 7);
        Assert.Contains(Hud.Node.Subtree(), node => node.Get<Text>() is { Value: "-7" });

        // The tapped thing rests for a moment, so a second tap at once is no second guess; then it takes taps again.
        Assert.Null(TapFinder.BringIntoReach(wrong));
        mGame.Run(1.6);
        Assert.NotNull(TapFinder.BringIntoReach(wrong));

        before = Clock.ShowTime;
        // The short wait keeps the running clock from eating up the two seconds won: from 100 the
        // reading must be 101 to 102, while the default wait of 1.6 could leave about 100.4.
        TagHuntTaps.FindOne(mGame, Logic.Hunt, wait: 0.1);
        Assert.InRange(Clock.ShowTime, before + 1, before + 2);

        mGame.Dispose();
        mGame = TestGame.LoggedIn();
        Enter(Sorting, seed: 4);
        // Single also fails on two matches, so exactly one timeout window may be open here.
        Assert.Equal(SceneTimeLogic.NewTimeoutWindowName, mGame.OpenWindows.Single(name => name.Contains("TimeoutWindow", StringComparison.Ordinal)));
        TagHuntTaps.Tap(mGame, TagHuntTaps.WrongOnes(Logic.Hunt)[0]);
        mGame.Step();
        Assert.DoesNotContain(Hud.Node.Subtree(), node => node.Get<Text>() is { Value: "-7" });
    }

    [Fact]
    public void TimeUpFailsTheHuntWithNoRevival()
    {
        Enter(Market, seed: 5);
        // Nothing is tapped, so the clock runs out by itself within the 200 seconds allowed.
        mGame.RunUntil(() => mGame.OpenWindows.Contains(nameof(FailedWindow)), seconds: 200);
        var failed = mGame.Window<FailedWindow>();
        Assert.False(failed.AdvertisementButton.Node.Active);
        Assert.False(Clock.IsUrgent);
    }

    [Fact]
    public void WithTooFewTagsToAskForTheHuntAsksForFewerAndAHintStillPointsAtAThingThatShows()
    {
        mGame.Dispose();
        mGame = TestGame.WithTable("Table", table =>
        {
            foreach (var row in table["ActorTag"])
            {
                // Only ids above 1 count as tags to ask for, so setting the others to 1 leaves
                // just "fruit" and "sweet" for a HUD that has a third row to fill.
                row["TextId"] = (string)row["TagName"]! is "fruit" or "sweet" ? row["TextId"] : 1;
            }
        });
        mGame.LogIn();
        Enter(Market, seed: 6);
        Assert.Equal(2, Logic.Hunt.CurrentTags.Count);
        Assert.Equal(0, ShownTextId(2));
        Assert.False(Hud.TagObject[2].Active);

        // A target whose things were all found before new ones came has no slot: a hint passes it over.
        Logic.Hunt.CurrentTags["red"] = 1;
        Logic.Hunt.CurrentTags.Remove("fruit");
        // The targets are now "sweet", "red" and "lost". The draw is repeated thirty times so that
        // a hint which could land on "lost" has many chances to show it.
        Logic.Hunt.CurrentTags["lost"] = 2;
        for (var draw = 0; draw < 30; draw++)
        {
            var actor = Logic.GetNoFoundActor()!;
            Assert.True(actor.IsAlive());
            Assert.True(Logic.Hunt.Sheet.CheckActorTag(actor.Name, "red") || Logic.Hunt.Sheet.CheckActorTag(actor.Name, "sweet"));
        }
    }

    [Theory]
    [InlineData(Market)]
    [InlineData(Sorting)]
    public void EverySlotOfTheShopAndTheYardIsStockedAndCanBeTapped(int sceneId)
    {
        Enter(sceneId, seed: 7);
        Assert.All(Logic.Hunt.Slots, slot =>
        {
            Assert.True(slot.IsCounted, $"{slot.Node} stays empty.");
            Assert.True(TapFinder.BringIntoReach(slot.Actor!) is not null, $"No tap reaches {slot.Node}.");
        });
        // An id above 1 marks a tag that the hunt can ask for.
        Assert.True(Logic.Hunt.Sheet.KeyTagList.Count(tag => Logic.Hunt.Sheet.GetTextIdByTag(tag) > 1) >= 6);
    }

    [Fact]
    public void ASlotThatWasStockedAgainKeepsItsNewThingWhenTheEndOfAnOlderFindComes()
    {
        Enter(Sorting, seed: 8);
        var slot = Logic.Hunt.Slots[0];
        var old = slot.Actor!;
        slot.RemoveActorTag();
        slot.RemoveActor();
        Assert.True(slot.GenerateRandomActor());
        var stocked = slot.Actor!;

        // Names the thing to be removed, as a late find effect would. The slot holds another one
        // by now, so the call must leave it alone.
        slot.RemoveActor(old);
        mGame.Step();
        Assert.Same(stocked, slot.Actor);
        Assert.True(stocked.IsAlive() && slot.IsCounted);
        Assert.False(old.IsAlive());
    }

    private void Enter(int sceneId, int seed)
    {
        // Seeded before the scene is entered, because the deal is drawn on entering; a later seed
        // would not make it repeatable.
        Rng.Seed(seed);
        mGame.EnterScene(sceneId);
        mGame.Run(1);
    }

    /// <summary>Each row names a target and wants no more than the slots that show its tag, and every shown key has one.</summary>
    private void AssertRowsShowTheTargets()
    {
        // Pairs HUD rows with targets by position, so it relies on CurrentTags being enumerated in
        // the order in which the rows were filled.
        var row = 0;
        foreach (var (tag, quota) in Logic.Hunt.CurrentTags)
        {
            Assert.Equal((Logic.Hunt.Sheet.GetTextIdByTag(tag), quota.ToString(CultureInfo.InvariantCulture)),
                (ShownTextId(row), Hud.TagCountText[row].Value));
            Assert.InRange(quota, 1, 3);
            row++;
        }

        Assert.All(TagHuntTaps.Keys(Logic.Hunt), key => Assert.Contains(Logic.Hunt.CurrentTags.Keys, tag => Logic.Hunt.Sheet.CheckActorTag(key.Name, tag)));
    }
}
