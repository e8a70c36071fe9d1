using Quorvane.Tests.Modes.Endless;
using Xunit.Abstractions;

namespace Quorvane.Tests.Scenes;

/// <summary>
/// The whole game as a stranger plays it in an evening: from an empty data folder, online with the local services, through
/// the title and the tutorial, every card of the story in order, the master cases, the runs, the home and every tab. Only
/// taps on what is on screen (and a voice where a scene listens); the clock moves only as the player waits.
/// </summary>
[Trait("Category", "Playthrough")]
public sealed class WholeGamePlaythroughTests(ITestOutputHelper output)
{
    private const float Voice = 0.3f;

    private const int FindsARun = 25;

    private const int PlayerCases = 3;

    private const int MasterCard = 70, MasterCase = 71, TimedMasterCase = 72, EndCard = 74, SetupCard = 75;

    private const int TieredCard = 1;

    /// <summary>The manor's red, blue and purple moons, in the order they open.</summary>
    private static readonly int[] Tiers = [11, 12, 13];

    /// <summary>The level from which the first master case plays its deeper template.</summary>
    private const int DeepLevel = 4;

    private const int MostMasterVisits = 12;

    // Marked only in the deeper template, behind the wardrobe's door.
    private const string DeepKey = "mirror";

    [Fact]
    public void ANewPlayerPlaysTheWholeGameByTaps()
    {
        using var game = TestGame.InFirstScene();
        var errors = new List<string>();
        var lowest = (Gold: game.Record.gold, Diamonds: game.Record.diamond);
        var highest = lowest;
        var (waited, start) = (TimeSpan.Zero, game.Clock.UtcNow);

        // The tutorial: its mission, its closing story, and the selector opens on the next card.
        Assert.True(game.Me.Online);
        game.FindKeys(game.Scene.SceneInfo.GetMission());
        game.ReadStory();
        LeaveResult(game, errors);

        var cards = LadderTests.StoryCards();
        output.WriteLine($"{cards.Count} cards: {string.Join(' ', cards.Select(info => info.SceneId))}.");
        foreach (var info in cards.Skip(1))
        {
            waited += WaitForStamina(game, info);
            OpenCard(game, info.SceneId);
            game.Tap("Investigate");
            game.Run(1);
            game.Tap(game.Window<SceneWindow>().StartButton);
            game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
            game.PlayOpening();
            Assert.Equal(info.SceneId, game.Scene.SceneInfo.SceneId);
            WinCase(game);
            var moons = game.Scene.SceneData.GetMoonLevel();
            Assert.True(moons >= 1, $"Scene {info.SceneId} is won without a moon.");
            LeaveResult(game, errors);
            errors.AddRange(game.TakeErrors());
            (lowest, highest) = Balances(game, lowest, highest);
            output.WriteLine($"Scene {info.SceneId}: {moons} moons, {game.Record.gold} gold.");
            if (info.SceneId == TieredCard)
            {
                // The red moon opens on the manor as its first case is won, and each colour on the one below.
                foreach (var tier in Tiers)
                {
                    waited += PlayTier(game, tier, errors);
                    (lowest, highest) = Balances(game, lowest, highest);
                    var tierRecord = game.Record.GetScene(SceneManager.GetSingleton().GetSceneInfo(tier)!.SceneName)!;
                    output.WriteLine($"Tier {tier}: {tierRecord.GetMoonLevel()} moons, {game.Record.gold} gold.");
                }
            }
        }

        Assert.All(cards, info => Assert.True(game.Record.GetScene(info.SceneName)?.GetMoonLevel() >= 1, $"{info.SceneId}"));

        // After the story: the master cases' separator tells what opens them, and the story's achievements have opened them.
        output.WriteLine($"{game.Record.achievementPoint} achievement points, "
            + $"{game.Record.GetPlayerMoonCount(SceneManager.MoonSceneType.MST_Yellow)} yellow moons.");
        OpenCard(game, MasterCard);
        game.Tap("Investigate");
        game.Run(1);
        Assert.Contains(nameof(MasterTipWindow), game.OpenWindows);
        game.Back();
        game.Run(1);
        Assert.True(game.Record.OpenMaster());
        waited += PlayMasterCase(game, MasterCase, errors);
        waited += PlayMasterCase(game, TimedMasterCase, errors);

        // The player comes back to the first master case until its deeper level: smaller things, two of them behind doors.
        var visits = 1;
        for (; MasterRecord(game).GetMasterLevel() < DeepLevel && visits < MostMasterVisits; visits++)
        {
            waited += PlayMasterCase(game, MasterCase, errors);
        }

        Assert.Equal(DeepLevel, MasterRecord(game).GetMasterLevel());
        waited += PlayMasterCase(game, MasterCase, errors, deep: true);
        output.WriteLine($"Master case {MasterCase}: its deeper level after {visits} visits, then won there; "
            + $"{MasterRecord(game).masterPoint} master points, {game.Record.gold} gold.");
        output.WriteLine($"Waited {waited} for stamina.");
        (lowest, highest) = Balances(game, lowest, highest);

        // The end of the story, told by the owl.
        OpenCard(game, EndCard);
        game.Tap("Investigate");
        game.Run(1);
        game.Tap("Owl");
        game.Run(1);
        Assert.NotEmpty(game.Window<EndWindow>().DialogTextbox.Value);
        game.Back();
        game.Run(1);
        Assert.Equal([nameof(MainWindow)], game.OpenWindows);

        // Every run of the events' page, one run each.
        game.Tap("EventsTab");
        game.Run(1);
        var runs = game.Window<MainWindow>().Node.GetInChildren<ActivitySelectPage>()!.Cards.Select(card => card.SceneInfo.SceneId).ToList();
        output.WriteLine($"Runs: {string.Join(' ', runs)}.");
        foreach (var sceneId in runs)
        {
            PlayRun(game, sceneId, output);
            errors.AddRange(game.TakeErrors());
            (lowest, highest) = Balances(game, lowest, highest);
        }
        errors.AddRange(game.TakeErrors());

        // The players' own cases, each from the browser of the events' page, to its result.
        var cases = new List<int>();
        for (var played = 0; played < PlayerCases; played++)
        {
            cases.Add(PlayPlayerCase(game, cases));
            errors.AddRange(game.TakeErrors());
        }

        output.WriteLine($"Players' cases: {string.Join(' ', cases)}.");
        Assert.Equal(PlayerCases, cases.Distinct().Count());

        // The home: the hall opened, its guide spot repaired and furnished, and a piece chosen for it.
        game.Run(2);
        CloseAll(game);
        game.Tap("HomeTab");
        game.Run(1);
        CloseAll(game);
        game.UnlockBlock("Hall");
        var gold = game.Record.gold;
        game.RepairGuideSpot();
        Assert.True(game.Record.gold < gold);
        Assert.NotEqual(0u, game.Record.homeBlockMap["Hall"].GetMarkData("GuideSpot")!.uintVal1);
        CloseAll(game);
        foreach (var block in new[] { "Kitchen", "Bedroom" })
        {
            // What the opening brings (its message, a ghost of the house) is closed by the back key.
            game.LookAt(game.Block(block).BlockUnlockPoint);
            game.Tap(game.Block(block).UnlockWindow!.UnlockButton);
            game.Run(1.5);
            CloseAll(game);
        }

        // The bedroom's ghost peeks from the hat box, and is found on the third tap.
        var peeker = game.HomeScene.Node.Subtree().Single(node => node.Name == "HatBox").Find("Peeker")!;
        for (var tap = 0; tap < 3; tap++)
        {
            game.LookAt(peeker);
            game.Tap(peeker);
            game.Step();
        }

        Assert.True(GhostManager.GetSingleton().CheckIsFound("8"));
        game.Run(1);
        CloseAll(game);
        errors.AddRange(game.TakeErrors());
        (lowest, highest) = Balances(game, lowest, highest);

        // Every tab of the dock, and every icon beside the selector.
        foreach (var tab in new[] { "ShopTab", "RanksTab", "EventsTab", "HomeTab", "CasesTab" })
        {
            game.Tap(tab);
            game.Run(1.5);
            Assert.Equal([nameof(MainWindow)], game.OpenWindows);
        }

        foreach (var (tab, icon) in new[] { ("CasesTab", "OpenProfile"), ("CasesTab", "SignIn"), ("CasesTab", "OpenMail"),
            ("HomeTab", "Ghosts"), ("HomeTab", "Furniture") })
        {
            // The ad tickets' icon is not among them: ads cost nothing here, so it never shows.
            game.Tap(tab);
            game.Run(1);
            var main = game.Window<MainWindow>();
            var shown = main.Node.Subtree().LastOrDefault(node => node.Name == icon && node.IsActiveInTree);
            Assert.True(shown is not null, $"{icon} is not shown on {tab}.");
            game.Tap(shown);
            game.Run(1.5);
            game.RunUntil(() => !game.OpenWindows.Contains(nameof(LoadingWindow)));
            output.WriteLine($"{icon}: {string.Join(", ", game.OpenWindows)}.");
            Assert.True(game.OpenWindows is not [nameof(MainWindow)], $"{icon} opens nothing.");
            CloseAll(game);
        }

        // The set-up card opens the settings.
        game.Tap("CasesTab");
        game.Run(1);
        OpenCard(game, SetupCard);
        game.Tap("Investigate");
        game.Run(1);
        output.WriteLine($"Set-up: {string.Join(", ", game.OpenWindows)}.");
        Assert.True(game.OpenWindows.Count > 1);
        CloseAll(game);
        errors.AddRange(game.TakeErrors());

        output.WriteLine($"Balances from {lowest.Gold} to {highest.Gold} gold, {lowest.Diamonds} to {highest.Diamonds} diamonds; "
            + $"{game.Clock.UtcNow - start} of play.");
        // The record keeps its balances unsigned: a charge beyond them would wrap round to a huge figure.
        Assert.All(new[] { lowest.Gold, lowest.Diamonds, highest.Gold, highest.Diamonds }, balance => Assert.True(balance < int.MaxValue));
        Assert.Empty(errors);
    }

    /// <summary>The player puts the game down until the stamina for the scene is back. Returns the time waited.</summary>
    private static TimeSpan WaitForStamina(TestGame game, SceneInfo info)
    {
        var stamina = SceneWindow.StaminaCost(info, game.Record.GetScene(info.SceneName));
        var before = game.Clock.UtcNow;
        if (game.Record.stamina < stamina)
        {
            game.RunUntil(() => game.Record.stamina >= stamina, seconds: 4 * 60 * 60);
        }

        return game.Clock.UtcNow - before;
    }

    /// <summary>
    /// Opens the manor's entry dialog, turns its carousel to the tier by the arrow, and plays the tier to its result as a
    /// story find is played. Returns the time waited for stamina.
    /// </summary>
    private static TimeSpan PlayTier(TestGame game, int sceneId, List<string> errors)
    {
        var waited = WaitForStamina(game, SceneManager.GetSingleton().GetSceneInfo(sceneId)!);
        OpenCard(game, TieredCard);
        game.Tap("Investigate");
        game.Run(1);
        var dialog = game.Window<SceneWindow>();
        for (var turns = 0; turns < Tiers.Length && CentredTier(dialog) != sceneId; turns++)
        {
            game.Tap("Harder");
            game.Run(1.1);
        }

        Assert.Equal(sceneId, CentredTier(dialog));
        Assert.False(dialog.ExpertButton.Node.Active, $"Tier {sceneId} is centred but not open.");
        game.Tap(dialog.StartButton);
        game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
        game.PlayOpening();
        Assert.Equal(sceneId, game.Scene.SceneInfo.SceneId);
        WinCase(game);
        Assert.True(game.Scene.SceneData.GetMoonLevel() >= 1, $"Tier {sceneId} is won without a moon.");
        LeaveResult(game, errors);
        errors.AddRange(game.TakeErrors());
        return waited;
    }

    private static SceneData MasterRecord(TestGame game) =>
        game.Record.GetScene(SceneManager.GetSingleton().GetSceneInfo(MasterCase)!.SceneName)!;

    /// <summary>The tier whose cell the carousel holds in the middle, the one that the start button enters.</summary>
    private static int? CentredTier(SceneWindow dialog) =>
        dialog.GridChildCenter.Grid.Node.Children.ElementAtOrDefault(dialog.GridChildCenter.CurrentChild)
            ?.Get<LevelSelectItem>()?.CurrSceneInfo?.SceneId;

    /// <summary>
    /// Plays a master case from its card to its award, which pays master points, and back to the selector. Returns the time
    /// waited for stamina.
    /// </summary>
    private static TimeSpan PlayMasterCase(TestGame game, int sceneId, List<string> errors, bool deep = false)
    {
        var waited = WaitForStamina(game, SceneManager.GetSingleton().GetSceneInfo(sceneId)!);
        OpenCard(game, sceneId);
        game.Tap("Investigate");
        game.Run(1);
        game.Tap(game.Window<SceneWindow>().StartButton);
        game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
        game.PlayOpening();
        Assert.Equal(sceneId, game.Scene.SceneInfo.SceneId);
        Assert.Equal(deep, game.Scene.ActorList.Any(actor => actor.Name == DeepKey));
        var points = game.Scene.SceneData.masterPoint;
        game.FindKeys();
        game.ReadStory();
        game.RunUntil(() => game.OpenWindows.Contains(nameof(Circle2AwardWindow)));
        Assert.True(game.Scene.SceneData.masterPoint > points);
        LeaveResult(game, errors);
        errors.AddRange(game.TakeErrors());
        return waited;
    }

    /// <summary>
    /// Opens a run's lobby from its card, starts it, and plays as a player who taps whatever key shows (calling out where
    /// the scene listens) until the run ends, and leaves its result.
    /// </summary>
    private static void PlayRun(TestGame game, int sceneId, ITestOutputHelper output)
    {
        // What the last run brought up (a level's award) is closed first, as it is if it comes up over the lobby.
        game.Run(2);
        CloseAll(game);
        var page = game.Window<MainWindow>().Node.GetInChildren<ActivitySelectPage>()!;
        game.Tap(page.Cards.Single(card => card.SceneInfo.SceneId == sceneId));
        game.Run(2);
        for (var backs = 0; backs < 5 && game.OpenWindows.Count > 2; backs++)
        {
            game.Back();
            game.Run(1);
        }

        if (game.OpenWindows.Contains(nameof(TowerSceneWindow)))
        {
            // The tower is climbed from its lobby, floor by floor: the player climbs the next.
            var lobby = game.Window<TowerSceneWindow>();
            game.RunUntil(() => !lobby.RankRefreshInfoWaitForSvr);
            game.Run(1);
            game.Tap(lobby.TowerListContent.Children.Where(node => node.IsActiveInTree).Select(node => node.Get<TowerListItem>()!)
                .Single(row => row.Index == lobby.CurrentFloor).Enter);
        }
        else
        {
            game.Tap("Start");
        }

        game.MicrophoneDevice.Loudness = Voice;
        var (gold, rounds, started, played) = (game.Record.gold, 0, false, new SortedSet<int>());
        for (var seconds = 0.0; seconds < 30 * 60; seconds += 0.5)
        {
            game.Run(0.5);
            started |= IsPlaying(game);
            if (IsPlaying(game))
            {
                played.Add(game.Scene.SceneInfo.SceneId);
            }

            if (LoadingManager.GetSingleton().IsSwitching || game.OpenWindows.Contains(nameof(LoadingWindow)))
            {
                continue;
            }

            if (game.OpenWindows.LastOrDefault() == AdventureReadyWindow.WindowName)
            {
                // The adventure deals its next rounds as cards: the player looks, then picks the first.
                var ready = game.Window<AdventureReadyWindow>();
                game.Run(ready.BlindSeconds);
                if (!game.OpenWindows.Contains(nameof(LoadingWindow)) && !LoadingManager.GetSingleton().IsSwitching)
                {
                    game.Tap(ready.PicksScene ? ready.SceneButtonList[0] : ready.PropButtonList[0]);
                }

                continue;
            }

            if (started && game.OpenWindows is [nameof(MainWindow)] or [nameof(MainWindow), _] && !IsPlaying(game))
            {
                game.MicrophoneDevice.Loudness = 0;
                output.WriteLine($"Run {sceneId} (rounds {string.Join(' ', played)}): {rounds} finds, {(int)game.Record.gold - (int)gold} gold, {seconds} s.");
                if (game.OpenWindows.Count > 1)
                {
                    // The lobby again, which the back key closes.
                    game.Back();
                    game.Run(1);
                }

                Assert.Equal([nameof(MainWindow)], game.OpenWindows);
                return;
            }

            // The player finds a good many things, then tires and lets the clock run out.
            if (IsPlaying(game) && rounds < FindsARun && game.Scene.Node.GetInChildren<Interlude>() is null
                && Findable(game.Scene).Select(TapFinder.BringIntoReach).FirstOrDefault(point => point is not null) is { } point)
            {
                game.TapAt(point);
                rounds++;
                continue;
            }

            if (game.OpenWindows.LastOrDefault() == nameof(SetupMenuWindow))
            {
                // The case is cracked: the player leaves for the result.
                game.Run(1);
                game.Tap("Leave");
            }
            else if (game.OpenWindows.Count > 0 && game.OpenWindows[^1].EndsWith("AwardWindow", StringComparison.Ordinal))
            {
                // The result waits for its own way out.
                game.Run(1);
                game.Tap(game.Root.UIRoot.Node.Subtree().Last(node => node.Name is "Next" or "Exit" && node.IsActiveInTree));
            }
            else if (IsPlaying(game) && !(Input.HitTest(Vector2.Zero)?.Node is { Name: not "BlockInput" } hit && hit.IsWithin(game.Scene.Node)))
            {
                // A story, a round's title or a tip covers the picture, and a tap turns it away.
                game.TapAt(Vector2.Zero);
            }
            else if (IsPlaying(game) && game.Scene.ActorList.FirstOrDefault(actor => actor.Show && actor.Node.Get<SwitchDayNight>() is not null)
                is { } switcher && TapFinder.BringIntoReach(switcher) is { } at)
            {
                // What shows by day hides by night: the player turns the hour.
                game.TapAt(at);
                game.Run(1);
            }
        }

        game.SaveScreenshot(Path.Combine(Path.GetTempPath(), $"run{sceneId}.png"));
        Assert.Fail($"Run {sceneId} does not end: {string.Join(", ", game.OpenWindows)}.");
    }

    /// <summary>
    /// Opens the browser of the players' cases from the events' page, plays the first case not yet played to its result, and
    /// goes back to the main window. Returns the case's scene.
    /// </summary>
    private static int PlayPlayerCase(TestGame game, List<int> played)
    {
        game.Run(2);
        CloseAll(game);
        game.Tap("EventsTab");
        game.Run(1);
        game.Tap("PlayerCases");
        game.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching);
        game.Run(1);
        var browser = game.Window<PlayerMakerWindow>();
        var card = browser.PlayerMakerContent.Children.Where(node => node.IsActiveInTree).Select(node => node.Require<PlayerMakerItem>())
            .First(item => item.Level is { } level && !played.Contains(level.SceneId));
        game.Tap(card.Node);
        game.RunUntil(() => IsPlaying(game) && !LoadingManager.GetSingleton().IsSwitching);
        game.PlayOpening();
        var sceneId = game.Scene.SceneInfo.SceneId;
        Assert.Equal(card.Level!.SceneId, sceneId);
        game.FindEverything();
        game.Run(1);
        game.Tap("Next");
        game.RunUntil(() => !IsPlaying(game) && !LoadingManager.GetSingleton().IsSwitching);
        CloseAll(game);
        return sceneId;
    }

    /// <summary>What a tap would find now: a hunt's keys that its targets ask for, or else the keys that show.</summary>
    private static IEnumerable<Actor> Findable(Scene scene) =>
        (scene.Node.Get<SceneEndlessTimeLogic>()?.Hunt ?? scene.Node.Get<SceneTimeSpecialEndlessLogic>()?.Hunt) is { } hunt
            ? TagHuntTaps.Keys(hunt)
            : scene.KeyActorList.Where(key => key.Show && !key.IsFound);

    private static ((uint Gold, uint Diamonds), (uint Gold, uint Diamonds)) Balances(
        TestGame game, (uint Gold, uint Diamonds) lowest, (uint Gold, uint Diamonds) highest) =>
        ((Math.Min(lowest.Gold, game.Record.gold), Math.Min(lowest.Diamonds, game.Record.diamond)),
         (Math.Max(highest.Gold, game.Record.gold), Math.Max(highest.Diamonds, game.Record.diamond)));

    /// <summary>Closes what is open over the main window by the back key, which never strands the player.</summary>
    private static void CloseAll(TestGame game)
    {
        for (var backs = 0; backs < 10 && game.OpenWindows is not [nameof(MainWindow)]; backs++)
        {
            game.Back();
            game.Run(1);
            game.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching && !game.OpenWindows.Contains(nameof(LoadingWindow)));
        }

        Assert.Equal([nameof(MainWindow)], game.OpenWindows);
    }

    private static bool IsPlaying(TestGame game) => SceneManager.GetSingleton().SceneRoot.GetInChildren<Scene>() is not null;

    /// <summary>Brings the card to the middle of the selector, as a player swipes to it.</summary>
    private static void OpenCard(TestGame game, int sceneId)
    {
        var main = game.Window<MainWindow>();
        for (var swipes = 0; swipes < 40; swipes++)
        {
            var cards = main.Node.GetAllInChildren<SceneSelectorItem>();
            var middle = main.Node.WorldBounds.Center.X;
            var card = cards.Single(card => card.SceneInfo.SceneId == sceneId);
            var off = card.Node.WorldBounds.Center.X - middle;
            if (Math.Abs(off) < 1)
            {
                return;
            }

            var from = new Vector2(middle, card.Node.WorldBounds.Center.Y);
            game.Drag(from, from - new Vector2(Math.Sign(off) * 450, 0), holdSeconds: 0.2);
            game.Run(1);
        }

        Assert.Fail($"The selector does not come to scene {sceneId}: "
            + string.Join(", ", main.Node.GetAllInChildren<SceneSelectorItem>().Select(card => $"{card.SceneInfo.SceneId} at {card.Node.WorldBounds.Center.X}")));
    }

    /// <summary>Plays the scene that is showing to its result, as its mode asks.</summary>
    private static void WinCase(TestGame game)
    {
        var scene = game.Scene;
        if (scene.SceneInfo.Prototype == SceneInfo.ProtoType.PT_Normal)
        {
            game.FindEverything();
            return;
        }

        if (scene.Node.Get<SceneDifferenceLogic>() is not null)
        {
            foreach (var actor in scene.FirstPicture())
            {
                game.TapAt(TapFinder.BringIntoReach(actor) ?? throw new InvalidOperationException($"No tap reaches {actor.Node}."));
                game.Run(1.6);
            }
        }
        else if (scene.Node.Get<SceneTextLogic>() is { } riddles)
        {
            var hud = (SceneTextWindow)scene.SceneUI!;
            for (var find = 0; find < scene.SceneInfo.GetMission(); find++)
            {
                var textId = Enumerable.Range(0, SceneTextLogic.ClueRows).Select(row => hud.TagNameText[row].TextId).First(id => id != 0);
                var kind = riddles.NameTextIdTemplate.NameTextIds.Single(clue => clue.TextId == textId).Name;
                game.TapAt(TapFinder.BringIntoReach(riddles.MarkOf(kind)!.Actor!) ?? throw new InvalidOperationException(kind));
                game.Run(2);
            }
        }
        else if (scene.Node.Get<SceneTimeSpecialEndlessLogic>()?.Hunt is { } hunt)
        {
            while (!game.OpenWindows.Intersect([nameof(GamePlayWindow), nameof(MoonAwardWindow)]).Any()
                && scene.Node.GetInChildren<Interlude>() is null)
            {
                TagHuntTaps.FindOne(game, hunt);
            }
        }
        else if (scene.Node.Get<SceneTimeVolumeLogic>() is not null)
        {
            // The player calls into the wood, and taps each creature as it peeks out.
            game.MicrophoneDevice.Loudness = Voice;
            foreach (var key in scene.KeyActorList)
            {
                game.RunUntil(() => key.BodyPartGroup is [{ Alpha: 1 }, { Alpha: 0 }], 30);
                game.TapKey(key.Name);
                game.Run(1.5);
            }

            game.MicrophoneDevice.Loudness = 0;
        }
        else if (scene.Node.Get<ITouchDayNight>() is not null || scene.Node.Get<TimedDayNightLogic>() is not null)
        {
            // A picture that turns by itself takes no tap while its fade covers it: the twins are found between the switches.
            game.FindTwins();
        }
        else if (scene.SceneUI is ScenePairCountWindow)
        {
            // Each find is a pair: both halves are tapped.
            game.FindKeys();
        }

        if (scene.Node.Get<SceneTimeLogic>() is not null)
        {
            game.WinTimedScene(coinTaps: 3);
        }
        else
        {
            game.RunUntil(() => game.OpenWindows.Contains(nameof(MoonAwardWindow)));
        }
    }

    /// <summary>
    /// From the result back to the selector: Next on the result, and the back key on what the win brings up over it (a
    /// level's award, a ghost, the next card's news).
    /// </summary>
    private static void LeaveResult(TestGame game, List<string> errors)
    {
        for (var seconds = 0; seconds < 90; seconds++)
        {
            game.Run(1);
            if (LoadingManager.GetSingleton().IsSwitching)
            {
                continue;
            }

            switch (game.OpenWindowsButToast)
            {
                case [nameof(MainWindow)]:
                    game.Run(2);
                    if (game.OpenWindowsButToast is [nameof(MainWindow)])
                    {
                        return;
                    }

                    break;
                case [.., nameof(MoonAwardWindow)]:
                    game.Run(1);
                    game.Tap("Next");
                    break;
                case [_, _, ..]:
                    game.Back();
                    break;
            }
        }

        errors.AddRange(game.TakeErrors());
        Assert.Fail($"The result does not lead back to the selector: {string.Join(", ", game.OpenWindows)}.");
    }
}
