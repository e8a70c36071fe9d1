using Quorvane.Tests.Game;

namespace Quorvane.Tests.Scenes;

/// <summary>
/// A game with one plain scene: the keys "a" to "e" in a row, a mission of three, a lamp that switches day and night, and the real
/// HUD. The results and the main window are stand-ins.
/// </summary>
internal sealed class LogicPlay : IDisposable
{
    /// <summary>Longer than the effect of a find.</summary>
    public const double EffectSeconds = 1.5;

    public const string ThreeSecondInterlude = "Curtain";

    /// <summary>Hands over behind a mask that takes three seconds to cover the screen.</summary>
    public const string FadingInterlude = "Dusk";

    /// <param name="logic">The logic's element.</param>
    /// <param name="columns">How the scene's row differs.</param>
    /// <param name="lastKey">Further components of the key "e".</param>
    /// <param name="opensOnce">Gives the scene an opening interlude, for the first visit alone or for all.</param>
    /// <param name="bundle">Adds templates to the scene's bundle, or replaces them.</param>
    public LogicPlay(
        string logic = "<SceneLogic />", string columns = "", string lastKey = "", string keys = "abcde", bool? opensOnce = null,
        Action<TestBundle>? bundle = null)
    {
        Game = TestGame.WithTable("Scene", table => SceneRows.Replace(
            table, $"SceneId: 1, Mission: '3', Hint: 2, ExpAward: 2, {columns}", "SceneId: 2"));
        var scene = new TestBundle()
            .Template(SceneInfo.MainSceneName, SceneXml(logic, keys, lastKey, opensOnce))
            .Template(FadingInterlude, "<Node><Interlude EnableEndFade='true'><EndFade FadeIn='3' /></Interlude></Node>")
            .Template(ThreeSecondInterlude, "<Node><Interlude Duration='3' InterludeNode='@Page' /><Node name='Page' /></Node>");
        bundle?.Invoke(scene);
        Game.Install("scenes_scene1", scene);
        Game.Install("ui_sceneselector", Diary.Window("MainWindow"));
        Game.Install("ui_shop", new TestBundle());
        var windows = Game.CopyOfBundle("ui_scenespritelist");
        foreach (var name in new[] { "MoonAwardWindow", "Circle2AwardWindow" })
        {
            windows.Template(name, "<Node anchor='fill'><ResultStandIn /><Box BlocksPointer='true' /></Node>");
        }

        Game.Install("ui_scenespritelist", windows);
        Game.LogIn();
        Prepare();
    }

    public TestGame Game { get; }

    /// <summary>What the game's followers were told.</summary>
    public List<string> Reports { get; } = [];

    public Scene Scene => SceneManager.GetSingleton().SceneRoot.GetInChildren<Scene>()!;

    public SceneData Saved => Game.Record.GetOrNewScene("scene1")!;

    public string FoundKeys => string.Concat(Scene.KeyActorList.Where(actor => actor.IsFound).Select(actor => actor.Name));

    public string? HintedKey => Scene.Node.GetInChildren<HintKeyEffect>()?.UserData;

    /// <summary>The windows over the HUD.</summary>
    public List<string> Overlays => [.. Game.OpenWindows.Skip(1)];

    public object?[] Result => Game.Window<ResultStandIn>().Parameters;

    public void Dispose() => Game.Dispose();

    public LogicPlay Enter()
    {
        Assert.True(LoadingManager.GetSingleton().SwitchToScene(1));
        FinishSwitch();
        Game.Run(2);
        return this;
    }

    /// <returns>What the stand-in screens did.</returns>
    public List<string> FinishSwitch()
    {
        Game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
        Game.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching);
        return Diary.Take();
    }

    public void Restart()
    {
        Game.RestartLoggedIn();
        Prepare();
    }

    public Actor Key(char name) => Scene.KeyActorList.Single(actor => actor.Name == $"{name}");

    /// <summary>Taps the keys in quick succession.</summary>
    public void Tap(string keys)
    {
        foreach (var key in keys)
        {
            Game.Tap(Key(key).ClickArea!);
        }
    }

    /// <summary>Taps the keys, and waits out the effect of each.</summary>
    public void Find(string keys)
    {
        foreach (var key in keys)
        {
            Tap($"{key}");
            Game.Run(EffectSeconds);
        }
    }

    public void TapHint() => Game.Tap(Scene.SceneUI!.HintButton!);

    public void TapLamp() => Game.Tap(Scene.ActorsNode.Find("Lamp")!);

    /// <summary>Taps a button of a dialog, once that has popped in.</summary>
    public void Choose(string button)
    {
        Game.Run(0.4);
        Game.Tap(button);
    }

    internal static string SceneXml(string logic, string keys, string lastKey = "", bool? opensOnce = null) => $"""
        <Node anchor="fill">
          <Scene Background="@." KeyEffectCacheNode="@Cache" ActorsNode="@Actors" SelectedActorsNode="@Front" FarNode="@Cache"
                 HasTV="true" LogicBackgroundNodes="@Day @Night" LogicBackgroundColors="#FFFFFF #000000"
                 PlayOnce="{(opensOnce is true ? "true" : "false")}">
            <SceneInterlude Begin="{(opensOnce is null ? "" : ThreeSecondInterlude)}" />
          </Scene>
          {logic}
          <SpriteListSceneUIManager />
          <Node name="Cache" /><Node name="Day" /><Node name="Night" />
          <Node name="Actors">
            {string.Concat(keys.Select(key => KeyXml(key, key == 'e' ? lastKey : "")))}
            <Node name="Lamp" pos="0 300"><Actor ClickArea="@." /><ClickArea /><SwitchDayNight /></Node>
          </Node>
          <Node name="Front" />
        </Node>
        """;

    private static string KeyXml(char name, string components) => $"""
        <Node name="{name}" pos="{(name - 'c') * 200} 0">
          <Actor Name="{name}" IsKey="true" ClickArea="@Area" /><FoundClick />{components}
          <Node name="Area"><ClickArea /></Node>
          <Node name="Icon" active="false"><ActorIcon /></Node>
        </Node>
        """;

    private void Prepare()
    {
        Game.Await(SceneManager.GetSingleton().LoadGlobalScene());
        GameFollow.GetSingleton().RegisterFollow(new Reporter(Reports));
    }

    private sealed class Reporter(List<string> reports) : FollowBase
    {
        public override void OnActorFindout(SceneInfo info, string actorName) => reports.Add(actorName);

        public override void OnMoonLevelUp(SceneInfo info, int level) => reports.Add("moon");

        public override void OnSceneMissionCompleted(SceneInfo info) => reports.Add("mission");

        public override void OnSceneAllCompleted(SceneInfo info) => reports.Add("all");

        public override void OnSceneLeave(SceneInfo info) =>
            reports.Add($"left after {GameFollow.GetSingleton().UserData[GameFollow.UserData_ScenePlayTime]}");
    }
}
