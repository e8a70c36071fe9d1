using System.Globalization;
using Xunit.Abstractions;
using static Quorvane.Game.PlayerData.SceneLockType;
using static Quorvane.Scenes.SceneManager;

namespace Quorvane.Tests.Scenes;

/// <summary>
/// The tables against a player who plays the story in order and spends on the home as soon as a step is open and paid for:
/// the home, the master cases and the ghosts must come within reach of what the story pays.
/// </summary>
public sealed class LadderTuningTests(ITestOutputHelper output) : IDisposable
{
    // About a quarter of an hour at a fair pace, which a single repair in the bedroom takes anyway.
    private const int MostCasesToWait = 5;

    private readonly TestGame mGame = TestGame.LoggedIn();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void APlayerWhoPlaysOnAffordsEachStepOfTheHomeAsItsAreaOpens()
    {
        var steps = HomeSteps(mGame);
        var player = new LadderPlayer(mGame);
        player.ComeIn();
        var (next, opened) = (0, new Dictionary<HomeBlock, int>());
        var waits = new List<(string Step, int Cards)>();
        foreach (var info in LadderTests.StoryCards())
        {
            Spend();
            player.Win(info);
        }

        Spend();
        output.WriteLine($"After {player.Won} cards: level {mGame.Record.level}, {mGame.Record.gold} gold, {next} of {steps.Count} steps.");
        Assert.Equal(steps.Count, next);
        Assert.All(waits, wait => Assert.True(wait.Cards <= MostCasesToWait, $"{wait.Step} waits {wait.Cards} cases for its gold."));

        void Spend()
        {
            NoteOpened();
            while (next < steps.Count && opened.TryGetValue(steps[next].Block, out var since) && mGame.Record.gold >= steps[next].Gold)
            {
                var (block, name, gold) = steps[next++];
                Assert.True(mGame.Record.DecGold((uint)gold));
                waits.Add(($"{block.BlockName} {name}", player.Won - since));
                output.WriteLine($"{block.BlockName} {name}, {gold} gold: after card {player.Won}, {player.Won - since} after its area opened, "
                    + $"at level {mGame.Record.level}, {mGame.Record.gold} gold left.");
                NoteOpened();
            }
        }

        void NoteOpened()
        {
            foreach (var block in steps.Select(step => step.Block).Distinct().Where(IsOpen))
            {
                opened.TryAdd(block, player.Won);
            }
        }

        // An area is open at its level once the area before it is, and the first area counts as open once its guide spot is paid.
        bool IsOpen(HomeBlock block) =>
            block.RequireLevel <= mGame.Record.level
            && (block.PreUnlockBlock is not { } before || steps.Take(next).Any(step => step.Block == before));
    }

    [Fact]
    public void TheStoryOpensTheMasterCasesAndEveryGhostHasAWayWithinReach()
    {
        using var game = TestGame.AtTitle();
        game.PlayToTitle();
        var cards = LadderTests.StoryCards();
        var player = new LadderPlayer(game);
        player.ComeIn();
        cards.ForEach(player.Win);
        var (record, settings) = (game.Record, GameSetting.GetSingleton());
        output.WriteLine($"After the story: level {record.level}, {record.gold} gold, {record.achievementPoint} achievement points, "
            + $"{record.GetPlayerMoonCount(MoonSceneType.MST_Yellow)} yellow moons.");

        // The achievements that the story's finds and wins have unlocked, and its yellow moons, open every master case.
        var masters = Catalogue.SceneInfos.Where(info => info is { Enable: 1 } && info.IsMaster()).ToList();
        Assert.NotEmpty(masters);
        Assert.All(masters, info => Assert.Equal(Unlock, record.SceneIsLock(info.SceneName)));

        // What the story leaves within reach: its cards and their other tiers, the master cases and the events' runs; and the
        // level that a player who plays the cards and tiers for every moon comes to.
        var reachable = Reachable(cards).ToHashSet();
        var level = LevelOf(reachable.Where(info => info.Enable == 1 && !info.IsMaster()).Sum(info => info.ExpAward * (info.Prototype == SceneInfo.ProtoType.PT_Normal ? (info.TotalStars.Count > 0 ? info.TotalStars[0] : 0) : info.GetMoonMaxLevel())));
        var house = HomeSteps(game);
        var left = (long)record.gold - house.Sum(step => step.Gold);
        var ways = new Dictionary<string, string>();
        void Way(string ghost, bool within, string how)
        {
            if (within)
            {
                ways.TryAdd(ghost, how);
            }
        }

        foreach (var (ghost, goal) in Goals(settings.PlayerLevelUnLockGhost))
        {
            Way(ghost, level >= goal, $"level {goal}, of {level} with every moon");
        }

        var blocks = game.HomeScene.BlockList.Count(block => block.RequireLevel <= record.level);
        foreach (var (ghost, goal) in Goals(settings.UnLockBlockGhost))
        {
            Way(ghost, blocks >= goal, $"{goal} areas of the home, of {blocks} open at level {record.level}");
        }

        foreach (var (goals, colour) in new[] { (settings.GhostYellowMoon, MoonSceneType.MST_Yellow), (settings.GhostRedMoon, MoonSceneType.MST_Red) })
        {
            var offered = reachable.Where(info => info.MoonType == colour).Sum(MoonsOf);
            foreach (var (ghost, goal) in Goals(goals))
            {
                Way(ghost, offered >= goal, $"{goal} moons of {colour}, of {offered} offered");
            }
        }

        foreach (var (ghost, goal) in Goals(settings.GhostGoldFree))
        {
            Way(ghost, left >= goal, $"{goal} gold held, of {left} left after the story and the whole home");
        }

        foreach (var (goals, run) in new[] { (settings.GhostSurvivalGoal, "survivalmode"), (settings.GhostTowerGoal, "towermode") })
        {
            foreach (var (ghost, goal) in Goals(goals))
            {
                Way(ghost, reachable.Any(info => info.SceneName == run), $"{goal} visits of the run {run}");
            }
        }

        // The ghost for watching ads is by design theirs, and no play wins it; the ads are counted only while an achievement
        // names their counter.
        var countsAds = TableManager.GetSingleton().GetSheet("Table", "Achievement").Members.Any(row => (string)row.Value["CheckName"] == "OnWatchAd");
        foreach (var (ghost, goal) in Goals(settings.GhostWhenAdEnough))
        {
            Way(ghost, countsAds, $"{goal} rewarded ads");
        }

        foreach (var (ghosts, colour) in new[]
        {
            (settings.NormalSceneCompletedGhost, MoonSceneType.MST_Yellow), (settings.SecondSceneCompletedGhost, MoonSceneType.MST_Red),
            (settings.ThirdSceneCompletedGhost, MoonSceneType.MST_Blue),
        })
        {
            var offering = Catalogue.SceneInfos.Where(info => info.Enable == 1 && Catalogue.GetMoonType(info) == colour).ToList();
            Way(ghosts[0], offering.Count > 0 && offering.All(reachable.Contains), $"every {colour} moon, in {offering.Count} scenes");
        }

        foreach (var (sceneName, ghost) in GhostManager.GetSingleton().SceneGhost.Members)
        {
            Way((string)ghost, reachable.Any(info => info.SceneName == sceneName), $"every moon of {sceneName}");
        }

        // The runs play the places' pictures and have no bundles of their own.
        foreach (var (ghost, where) in PlacedGhosts(reachable.Where(info => info.Enable == 1)))
        {
            Way(ghost, true, $"found in {where}");
        }

        foreach (var block in game.HomeScene.BlockList.Where(block => block.RequireLevel <= record.level))
        {
            foreach (var hidden in block.Node.GetAllInChildren<GhostFoundBase>(includeInactive: true))
            {
                Way(hidden.GhostId, true, $"found in the home's {block.BlockName}");
            }
        }

        Way(PassThroughData.GhostId, reachable.Any(info => info.Type == SceneInfo.SceneType.PassThrough), "a finished relay");
        var ghostIds = GhostManager.GetSingleton().GhostTable.Keys.OrderBy(id => int.Parse(id, CultureInfo.InvariantCulture)).ToList();
        output.WriteLine(string.Join("\n", ghostIds.Select(id => $"Ghost {id}: {ways.GetValueOrDefault(id, "OUT OF REACH")}")));
        Assert.All(ghostIds, id => Assert.True(ways.ContainsKey(id), $"Ghost {id} is out of reach."));
        Assert.Empty(game.TakeErrors());
    }

    private static SceneManager Catalogue => SceneManager.GetSingleton();

    /// <summary>A goal of the settings: pairs of a ghost and the count that wins it.</summary>
    private static IEnumerable<(string Ghost, int Goal)> Goals(IReadOnlyList<string> goals) =>
        goals.Chunk(2).Select(pair => (pair[0], int.Parse(pair[1], CultureInfo.InvariantCulture)));

    private static int MoonsOf(SceneInfo info) => info.MoonLevels.Count > 0 ? info.MoonLevels.Count : info.GetMoonMaxLevel();

    /// <summary>The level that so much experience leads a new player to, by the table of levels.</summary>
    private static uint LevelOf(long exp)
    {
        var level = 1u;
        while (level < PlayerLevels.Highest && exp >= PlayerLevels.ExpOf(level))
        {
            exp -= PlayerLevels.ExpOf(level++);
        }

        return level;
    }

    /// <summary>The story's cards, the other tiers of their places, the master cases and the events' runs of every weekday.</summary>
    private static IEnumerable<SceneInfo> Reachable(List<SceneInfo> cards)
    {
        var places = cards.Select(info => info.ResName).ToHashSet();
        var runs = Enumerable.Range(1, 7).SelectMany(day => ActivitySelectPage.GetSceneIds(day) ?? []).ToHashSet();
        // The page offers its runs whatever their rows' Enable, which keeps them off the selector.
        return Catalogue.SceneInfos.Where(info => (info.Enable == 1 && (places.Contains(info.ResName) || info.IsMaster()))
            || runs.Contains(info.SceneId.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>The ghosts hidden in the templates of these scenes, by a tap or by a shout.</summary>
    private static IEnumerable<(string Ghost, string Where)> PlacedGhosts(IEnumerable<SceneInfo> scenes)
    {
        var resources = ResourceManager.GetSingleton();
        foreach (var info in scenes.DistinctBy(info => (info.ResName, info.PrefabName)))
        {
            Assert.True(resources.LoadAssetBundle(info.GroupFileName), info.GroupFileName);
            foreach (var prefab in (info.PrefabNameType == 0 ? [info.GetScenePrefabName(null)] : info.PrefabNames ?? []).Where(name => name.Length > 0).Distinct())
            {
                var node = resources.CreateResource<Template>(prefab, info.GroupFileName)!.Instantiate();
                foreach (var ghost in node.GetAllInChildren<GhostFoundBase>(includeInactive: true).Select(found => found.GhostId)
                    .Concat(node.GetAllInChildren<SceneTimeVolumeLogic>(includeInactive: true).Select(logic => logic.ghostid)))
                {
                    yield return (ghost, $"{info.ResName}/{prefab}");
                }

                node.Destroy();
            }

            resources.ReleaseAssetBundle(info.GroupFileName);
        }
    }

    /// <summary>The furniture of the real house, area by area and the guide spot first: what each repair costs in gold.</summary>
    private static List<(HomeBlock Block, string Name, int Gold)> HomeSteps(TestGame game)
    {
        var loading = LoadingManager.GetSingleton();
        Assert.True(loading.SwitchToMainWindow());
        game.RunUntil(() => !loading.IsSwitching);
        return
        [
            .. game.HomeScene.BlockList.SelectMany(block => block.Node.GetAllInChildren<HomeMark>(includeInactive: true)
                .OrderBy(mark => block is HomeBlockGuide guide && mark == guide.GuideMark ? 0 : 1)
                .Select(mark => (block, mark.GetName(), mark.UnlockGold))),
        ];
    }
}
