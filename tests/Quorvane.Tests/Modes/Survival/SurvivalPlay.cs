using Quorvane.Tests.Game;
using Quorvane.Tests.Scenes;

namespace Quorvane.Tests.Modes;

/// <summary>
/// A game with a survival scene, 30, whose rounds are the plain timed scenes 130 and 131, each with the keys "a" and "b" and a
/// mission of one. The round banner, the result and the main window are stand-ins.
/// </summary>
internal sealed class SurvivalPlay : IDisposable
{
    public const int MainId = 30;


    /// <param name="settings">Settings that differ, such as <c>("SurvivalExtendTimes", "0")</c>.</param>
    /// <param name="rounds">The relation's rounds; empty for a scene without one.</param>
    public SurvivalPlay(string rounds = "130,131", params (string Name, string Value)[] settings)
    {
        Game = new TestGame(root => root.StartupProcedure = null);
        Game.EditTable("Scene", table =>
        {
            SceneRows.Replace(table, "SceneId: 0", "SceneId: 30, ResName: 'survivalmode', Type: 4, LimitedTime: 30, BaseAward: 10, Stamina: 5",
                Round(130), Round(131));
            table["Relation"]["30"] = JsonData.Parse($$"""{ "MainSceneId": 30, "SubSceneId": "{{rounds}}" }""");
        });
        Game.EditTable("Table", table =>
        {
            foreach (var (name, value) in settings)
            {
                table["Setting"][name] = value;
            }
        });
        Game.Step(2);
        foreach (var id in new[] { 130, 131 })
        {
            Game.Install($"scenes_scene{id}", new TestBundle().Template(SceneInfo.MainSceneName, LogicPlay.SceneXml("<SceneSurvivalTimeLogic />", "ab")));
        }

        Game.Install("ui_sceneselector", Diary.Window("MainWindow"));
        Game.Install("ui_shop", new TestBundle());
        var windows = Game.CopyOfBundle("ui_scenespritelist")
            .Template(SceneSurvivalTimeLogic.RoundWindowName, "<Node><RoundBannerStandIn /></Node>")
            .Template(SceneSurvivalTimeLogic.ResultWindowName, "<Node anchor='fill'><ResultStandIn /><Box BlocksPointer='true' /></Node>");
        Game.Install("ui_scenespritelist", windows);
        Game.LogIn();
        Game.Await(SceneManager.GetSingleton().LoadGlobalScene());
        RefreshTime = DateTimeUtil.GetTimeStamp() + 86400;
    }

    public TestGame Game { get; }

    /// <summary>The end of a rank week that ends in a day.</summary>
    public long RefreshTime { get; }

    public Scene Scene => Game.Scene;

    public SceneSurvivalTimeLogic Logic => Scene.Node.Require<SceneSurvivalTimeLogic>();

    public TimeoutWindow Panel => Logic.TimeoutWindow;

    public SurvivalData Data => Logic.SurvivalData;

    public SceneData Main => Game.Record.GetOrNewScene("survivalmode")!;

    /// <summary>The rounds whose banner has shown, in order.</summary>
    public List<int> Banners => RoundBannerStandIn.Rounds.Value;

    public object?[]? Result => Game.OpenWindows.Contains(SceneSurvivalTimeLogic.ResultWindowName)
        ? Game.Window<ResultStandIn>().Parameters
        : null;

    public void Dispose() => Game.Dispose();

    /// <summary>Starts a run, and waits until its first round counts.</summary>
    public SurvivalPlay Start(long refreshTime = 0)
    {
        Assert.True(LoadingManager.GetSingleton().SwitchTo(new SurvivalMainSceneTarget(MainId, refreshTime == 0 ? RefreshTime : refreshTime), null));
        WaitForRound();
        return this;
    }

    /// <summary>Waits out the switch to a round, and its banner, until its countdown runs.</summary>
    public void WaitForRound()
    {
        Game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
        Game.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching);
        Game.RunUntil(() => !Panel.Pause);
    }

    /// <summary>Finds the round's key "a" and waits for the next round.</summary>
    public void WinRound()
    {
        Game.Tap(Scene.KeyActorList.Single(key => key.Name == "a").ClickArea!);
        WaitForRound();
    }

    /// <summary>Lets the countdown run out, and waits for the result.</summary>
    public object?[] LoseRound()
    {
        Game.RunUntil(() => Result is not null, seconds: 400);
        return Result!;
    }

    private static string Round(int id) => $"SceneId: {id}, Type: 15, TotalStar: '2', Mission: '1', MoonLevel: ''";
}
