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
    /// <summary>
    /// The errors that the path itself logs, each with why: a new account has no save on the device, and the game says so
    /// as it starts the player afresh.
    /// </summary>
    private static readonly string[] Expected = ["Failed to unserialize of DataRoot."];

    private const float Voice = 0.3f;

    private const int MasterCard = 70, MasterCase = 71, TimedMasterCase = 72, EndCard = 74;

    [Fact]
    public void ANewPlayerPlaysTheWholeGameByTaps()
    {
        using var game = TestGame.InFirstScene();
        var errors = new List<string>();
        var lowest = (Gold: game.Record.gold, Diamonds: game.Record.diamond);
        var waited = TimeSpan.Zero;

        // The tutorial: its mission, its closing story, and the selector opens on the next card.
        Assert.True(game.Me.Online);
        game.FindKeys(game.Scene.SceneInfo.GetMission());
        game.ReadStory();
        LeaveResult(game, errors);

        var cards = LadderTests.StoryCards();
        output.WriteLine($"{cards.Count} cards: {string.Join(' ', cards.Select(info => info.SceneId))}.");
        foreach (var info in cards.Skip(1))
        {
            var stamina = SceneWindow.StaminaCost(info, game.Record.GetScene(info.SceneName));
            if (game.Record.stamina < stamina)
            {
                // The player puts the game down until the stamina is back.
                var before = game.Clock.UtcNow;
                game.RunUntil(() => game.Record.stamina >= stamina, seconds: 4 * 60 * 60);
                waited += game.Clock.UtcNow - before;
            }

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
            lowest = (Math.Min(lowest.Gold, game.Record.gold), Math.Min(lowest.Diamonds, game.Record.diamond));
            output.WriteLine($"Scene {info.SceneId}: {moons} moons, {game.Record.gold} gold.");
        }

        output.WriteLine($"Waited {waited} for stamina.");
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
        foreach (var sceneId in new[] { MasterCase, TimedMasterCase })
        {
            OpenCard(game, sceneId);
            game.Tap("Investigate");
            game.Run(1);
            game.Tap(game.Window<SceneWindow>().StartButton);
            game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
            game.PlayOpening();
            Assert.Equal(sceneId, game.Scene.SceneInfo.SceneId);
            var points = game.Scene.SceneData.masterPoint;
            game.FindKeys();
            game.ReadStory();
            game.RunUntil(() => game.OpenWindows.Contains(nameof(Circle2AwardWindow)));
            Assert.True(game.Scene.SceneData.masterPoint > points);
            LeaveResult(game, errors);
            output.WriteLine($"Master case {sceneId}: {game.Record.gold} gold.");
        }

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
        errors.AddRange(game.TakeErrors());
        output.WriteLine($"Logged: {string.Join(" | ", errors)}");
        Assert.Empty(errors.Except(Expected));
    }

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

        Assert.Fail($"The selector does not come to scene {sceneId}.");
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

        if (scene.Node.Get<SceneDifferenceLogic>() is { } difference)
        {
            foreach (var actor in difference.FirstPicture.ToList())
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
                var textId = Enumerable.Range(0, SceneTextLogic.ClueRows).Select(hud.ShownTextId).First(id => id != 0);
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
        else if (scene.Node.Get<ITouchDayNight>() is not null)
        {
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

            switch (game.OpenWindows)
            {
                case [nameof(MainWindow)]:
                    game.Run(2);
                    if (game.OpenWindows is [nameof(MainWindow)])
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
