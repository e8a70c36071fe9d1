/*
 * Checks the window in which a player picks the next round of an adventure run, and the offer of
 * three scenes behind it. The first two tests open the window directly with a fresh AdventureData
 * and a callback, and move game time on by Run and Step. The last two edit relation 32 of the
 * scene table before the run starts, to see what a list of a given length leads to. Random choices
 * come from Rng, which the first test seeds to meet both kinds of window.
 */
namespace Quorvane.Tests.Modes.Adventure;

public sealed class AdventureReadyTests
{
    [Fact]
    public void OneSideIsPickedAndTheOtherFixedAndOnlyTheFirstTapIsReported()
    {
        using var run = new AdventureRun();
        var data = new AdventureData(AdventureRun.MainScene, 0);
        var reports = new List<(int Scene, SceneLogicBase.GamePropType Prop)>();
        var reportedAt = 0.0;
        var sides = new HashSet<bool>();
        // Whether the scene or the prop is picked is random, so seeds are tried until both have
        // been seen. The cap of 20 ends the loop if one side never comes, and the count after the
        // loop then fails.
        for (var seed = 0; sides.Count < 2 && seed < 20; seed++)
        {
            Rng.Seed(seed);
            reports.Clear();
            var ready = WindowManager.Open(AdventureReadyWindow.WindowName, AdventureReadyWindow.Group,
                [data, (Action<int, SceneLogicBase.GamePropType>)((scene, prop) =>
                {
                    reports.Add((scene, prop));
                    reportedAt = Time.Game;
                })])!.Require<AdventureReadyWindow>();
            run.Game.Run(0.5);
            sides.Add(ready.PicksScene);
            // The pair is swapped here so that the checks below hold for either side: three cards
            // show on the side to pick, and just the first on the fixed side.
            var (picked, fixedSide) = ready.PicksScene ? (ready.SceneButtonList, ready.PropButtonList) : (ready.PropButtonList, ready.SceneButtonList);
            Assert.All(picked, button => Assert.True(button.Node.IsActiveInTree));
            Assert.Equal([true, false, false], fixedSide.Select(button => button.Node.IsActiveInTree));
            Assert.Equal(3, ready.SceneList.Distinct().Count());

            run.Game.Tap(picked[2]);
            var tappedAt = Time.Game;
            run.Game.Step();
            run.Game.Tap(picked[1]);
            // Half the delay is too early for a report, since the delay starts only after the
            // cards have played out.
            run.Game.Run(ready.DelayTime / 2);
            Assert.Empty(reports);
            run.Game.Run(3);
            // The fixed side reports its card 0, so a tap on card 2 gives scene 2 with prop 0, or
            // scene 0 with prop 2. A list of one entry also proves that the later tap on card 1
            // was ignored.
            var expected = ready.PicksScene ? (ready.SceneList[2], ready.PropList[0]) : (ready.SceneList[0], ready.PropList[2]);
            Assert.Equal([expected], reports);

            // The report waits for the fades and both flourishes, and then for the delay.
            var (sceneCard, propCard) = ready.PicksScene ? (2, 0) : (0, 2);
            // Both sides play at the same time, so the longer one sets the wait, not their sum.
            var flourish = Math.Max(Flourish(ready.SceneAniList, sceneCard), Flourish(ready.PropAniList, propCard));
            Assert.InRange(reportedAt - tappedAt, flourish + ready.DelayTime - 0.05, flourish + ready.DelayTime + 0.1);

            // The back key leaves the player where the run needs them.
            run.Game.Back();
            run.Game.Step();
            Assert.True(ready.IsAlive());
            // The back key left the window open, so it is destroyed by hand before the next seed
            // opens its own.
            ready.Node.Destroy();
            run.Game.Step();
        }

        Assert.Equal(2, sides.Count);

        // One side takes the fade of its last unchosen card plus the first clip of the chosen one.
        // With card 2 chosen the fade is read from card 1, and with card 0 chosen from card 2.
        static float Flourish(Animator[] anis, int chosen) =>
            anis.Where((_, i) => i != chosen).Last().Node.Require<TweenAlpha>().duration + anis[chosen].Clips[0].Length;
    }

    [Theory]
    [InlineData("English")]
    [InlineData("ChineseSimplified")]
    public void EveryCardReadsInFullInEveryLanguage(string language)
    {
        using var run = new AdventureRun();
        LanguageText.GetSingleton().ChangeLanguage(language);
        var data = new AdventureData(AdventureRun.MainScene, 0);
        var props = Enum.GetValues<SceneLogicBase.GamePropType>();
        // Two passes of three cards show props 0 to 5. The scenes move on by one only, so the
        // passes show 0, 1, 2 and then 1, 2, 3, and the remainder wraps the index in a shorter
        // pool.
        for (var pass = 0; pass < 2; pass++)
        {
            var ready = WindowManager.Open(AdventureReadyWindow.WindowName, AdventureReadyWindow.Group,
                [data, (Action<int, SceneLogicBase.GamePropType>)((_, _) => { })])!.Require<AdventureReadyWindow>();

            // Every name and every help, on cards that all show, under both titles.
            for (var card = 0; card < 3; card++)
            {
                ready.SceneTextList[card].TextId = SceneManager.GetSingleton().GetSceneInfo(data.Pool[(pass + card) % data.Pool.Count])!.Name;
                ready.PropTextList[card].TextId = 10010 + (int)props[(pass * 3) + card];
                ready.SceneAniList[card].Node.Active = ready.PropAniList[card].Node.Active = true;
            }

            ready.PickSceneTitle!.Active = ready.PickPropTitle!.Active = true;
            run.Game.Run(0.5);
            Assert.All(ready.Node.GetAllInChildren<Text>(), text => Assert.False(text.IsClipped, $"{text} clips \"{text.Value}\"."));
            ready.Node.Destroy();
            run.Game.Step();
        }
    }

    [Theory]
    [InlineData("150,151,152", 3)]
    [InlineData("150,151,152,153", 3)]
    [InlineData("150,151", 0)]
    public void AnOfferIsThreeDifferentRoundsOfTheRelation(string rounds, int offered)
    {
        using var run = new AdventureRun(scenes => scenes["Relation"]["32"]["SubSceneId"] = rounds);
        var data = new AdventureData(AdventureRun.MainScene, 0);
        var offer = data.GenerateRandomScene(3);
        // A missing offer counts as zero, which is what two scenes must give: the offer is three
        // scenes or nothing, never a shorter list.
        Assert.Equal(offered, offer?.Length ?? 0);
        Assert.All(offer ?? [], id => Assert.Contains(id, data.Pool));
        Assert.Equal(offered, offer?.Distinct().Count() ?? 0);
    }

    [Fact]
    public void AShortRelationRefusesTheRunBeforeAnyStaminaIsTaken()
    {
        // Two scenes are one short of an offer, so the tap on the start button has to fail before
        // the lobby charges for the run.
        using var run = new AdventureRun(scenes => scenes["Relation"]["32"]["SubSceneId"] = "150,151");
        var stamina = run.Game.Record.stamina;
        var lobby = run.OpenLobby();
        run.Game.Tap(lobby.OpenButton);
        run.Game.Run(2);
        Assert.Equal(stamina, run.Game.Record.stamina);
        Assert.DoesNotContain(AdventureReadyWindow.WindowName, run.Game.OpenWindows);
        Assert.Contains(run.Game.TakeErrors(), error => error.Contains("at least 3 scenes", StringComparison.Ordinal));
        Assert.False(lobby.IsEntering);

        // The player is told, and the lobby stays to be closed.
        Assert.Contains(nameof(MsgBox), run.Game.OpenWindows);
        Assert.Contains(nameof(AdventureSceneWindow), run.Game.OpenWindows);
    }
}
