namespace Quorvane.Tests;

// Playing a scene, by taps that go through real hit testing.
public sealed partial class TestGame
{
    private const int MostTapsToReveal = 20;

    public Scene Scene => SceneManager.GetSingleton().SceneRoot.GetInChildren<Scene>()
        ?? throw new InvalidOperationException("No scene is being played.");

    /// <summary>The names of the scene's found keys, in the order of the HUD.</summary>
    public List<string> FoundKeys => [.. Scene.KeyActorList.Where(key => key.IsFound).Select(key => key.Name)];

    /// <summary>Takes a logged-in player straight to a scene, locked or not, and does <see cref="PlayOpening"/>.</summary>
    public void EnterScene(int sceneId)
    {
        var catalogue = SceneManager.GetSingleton();
        if (catalogue.GetSceneState(SceneManager.GroupNamePrefix + SceneManager.GlobalSceneName) == SceneManager.SceneLoadState.None)
        {
            Await(catalogue.LoadGlobalScene());
        }

        Assert.True(LoadingManager.GetSingleton().SwitchToScene(sceneId));
        RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
        PlayOpening();
    }

    /// <summary>Taps through the opening interlude and the tutorial's tips, until the HUD has risen and the picture is free.</summary>
    public void PlayOpening()
    {
        RunUntil(() => !LoadingManager.GetSingleton().IsSwitching);
        for (var seconds = 0; seconds < 60; seconds++)
        {
            var wasFree = IsPictureFree();
            Run(1);
            if (!IsPictureFree())
            {
                TapAt(Vector2.Zero);
            }
            else if (wasFree)
            {
                return;
            }
        }

        Assert.Fail($"The scene stays covered: {string.Join(", ", OpenWindows)}.");

        bool IsPictureFree() =>
            Scene.SceneUI is not null && Scene.Node.GetInChildren<Interlude>() is null
            && Input.HitTest(Vector2.Zero)?.Node is { Name: not "BlockInput" } hit && hit.IsWithin(Scene.Node);
    }

    /// <summary>Finds keys that are still hidden, in the HUD's order, and waits out the effect of each.</summary>
    /// <param name="count">How many; by default all of them.</param>
    public void FindKeys(int count = int.MaxValue)
    {
        foreach (var key in Scene.KeyActorList.Where(key => !key.IsFound).Take(count).ToList())
        {
            TapKey(key.Name);
            Run(1.5);
        }
    }

    /// <summary>
    /// Finds the twin keys of a day/night scene, each pair by a tap on whichever of them shows, waiting out the switches of a
    /// scene that turns by itself.
    /// </summary>
    public void FindTwins()
    {
        for (var taps = 0; Scene.KeyActorList.Count > 0 && taps < 4 * Scene.SceneInfo.GetMission(); taps++)
        {
            if (Scene.KeyActorList.Where(key => key.Show).Select(TapFinder.BringIntoReach).FirstOrDefault(point => point is not null)
                is { } point)
            {
                TapAt(point);
            }

            Run(1.5);
        }
    }

    /// <summary>
    /// Wins a scene against the clock: finds the mission's keys, taps for coins as often as asked while the coin game runs, and
    /// waits for the result.
    /// </summary>
    public MoonAwardWindow WinTimedScene(int coinTaps = 0)
    {
        FindKeys(Scene.SceneInfo.GetMission() - FoundKeys.Count);
        ReadStory();
        if (Scene.SceneInfo.ResName != SceneTimeLogic.NoCoinsResName)
        {
            RunUntil(() => OpenWindows.Contains(nameof(GamePlayWindow)));
            for (var tap = 0; tap < coinTaps; tap++)
            {
                TapAt(new Vector2(0, -200));
                Step();
            }
        }

        RunUntil(() => OpenWindows.Contains(nameof(MoonAwardWindow)));
        return Window<MoonAwardWindow>();
    }

    /// <summary>
    /// Finds every key of a story scene, answering the menu that the mission brings up (with the closing story first, if
    /// any) by playing on, and waits for the result.
    /// </summary>
    public MoonAwardWindow FindEverything()
    {
        var scene = Scene;
        foreach (var key in scene.KeyActorList)
        {
            TapKey(key.Name);
            Run(Scenes.LogicPlay.EffectSeconds);
            if (FoundKeys.Count == scene.SceneInfo.GetMission())
            {
                ReadStory();
                RunUntil(() => OpenWindows.Contains(nameof(SetupMenuWindow)));
                Run(1);
                Tap(FoundKeys.Count < scene.KeyActorList.Count ? "Resume" : "Leave");
                Run(1);
            }
        }

        RunUntil(() => OpenWindows.Contains(nameof(MoonAwardWindow)));
        return Window<MoonAwardWindow>();
    }

    /// <summary>Turns the pages of the interlude that is showing, if any, until it is over.</summary>
    public void ReadStory()
    {
        for (var pages = 0; pages < 20 && SceneManager.GetSingleton().SceneRoot.GetInChildren<Interlude>() is not null; pages++)
        {
            Run(1);
            TapAt(Vector2.Zero);
            Run(1);
        }
    }

    /// <summary>The actor of that name; of namesakes, one that shows.</summary>
    public Actor ActorNamed(string name) => Scene.ActorList.Where(actor => actor.ActorName == name).MaxBy(actor => actor.Show)
        ?? throw new InvalidOperationException($"The scene has no actor \"{name}\".");

    /// <summary>Pans to an actor and taps it, and fails when no tap would reach it.</summary>
    public void TapActor(string name) => TapActor(ActorNamed(name));

    /// <summary>Does whatever reveals the key, and taps it. The effect of the find is then under way.</summary>
    public void TapKey(string name) => RevealAndTap(Scene.KeyActorList.Single(key => key.Name == name));

    private void TapActor(Actor actor) =>
        TapAt(TapFinder.BringIntoReach(actor) ?? throw new InvalidOperationException($"No tap reaches {actor.Node}."));

    private void RevealAndTap(Actor actor)
    {
        for (var taps = 0; !actor.Show && taps < MostTapsToReveal; taps++)
        {
            if (actor.Node.GetAll<ActorVisibleOnEvent>().Find(rule => !rule.Show) is { } rule)
            {
                RevealAndTap(ActorNamed(rule.TargetActorName));
                Run(Actor.ActorClickCooldown);
            }
            else
            {
                TapActor(Scene.ActorList.First(other => other.Show && other.Node.Get<SwitchDayNight>() is not null));
                RunUntil(() => actor.Show && !OpenWindows.Contains(nameof(EmptyWindow)));
            }
        }

        TapActor(actor);
    }
}
