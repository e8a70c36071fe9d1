/*
 * Drives switches into the scenes of a run and compares, entry by entry, what the stub scenes note
 * in the Diary. The constructor logs in and installs small bundles for scenes 1, 2 and 4; the
 * nested Run hands out targets made from its CurrentSceneId. Switch carries a target through the
 * LoadingManager and returns the notes taken since the last call, so the order of the entries is
 * the order of the switch. DiaryRound stands in the scene beside DiaryScene and keeps the run that
 * it was handed.
 */
using Quorvane.Tests.Game;
using Quorvane.Tests.Scenes;

namespace Quorvane.Tests.Modes.Runs;

public sealed class ModeSwitchTargetTests : IDisposable
{
    private const int Main = 3;

    /// <summary>
    /// Scenes 1 and 2 are rounds, scene 3 is the main scene and scene 4 gets no round logic; 99
    /// stays out of the table for the unknown case.
    /// </summary>
    private readonly TestGame mGame = TestGame.WithTable("Scene", table => SceneRows.Replace(
        table, "SceneId: 1, Type: 15", "SceneId: 2, Type: 15", "SceneId: 3, Type: 4, Level: 0, UIShowType: 2", "SceneId: 4"));

    public ModeSwitchTargetTests()
    {
        mGame.LogIn();
        mGame.Install("ui_sceneselector", Diary.Window("MainWindow"));
        mGame.Install("ui_opening", Diary.Window("OpeningWindow"));
        InstallScene(1, "<DiaryScene /><DiaryRound />");
        InstallScene(2, "<DiaryScene /><DiaryRound />");
        InstallScene(4, "<DiaryScene />");
        // Empties the diary, so that the first Switch returns nothing noted during the setup.
        Diary.Take();
    }

    private static LoadingManager Loading => LoadingManager.GetSingleton();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void ARoundLoadsTheSceneOfItsMakingAndHasTheRunBeforeItStarts()
    {
        (mGame.Record.lastSceneId, mGame.Record.lastMasterSceneId) = (1, 1);
        var run = new Run { CurrentSceneId = 1 };
        var target = (ModeSwitchTarget)run.GetNextSceneTarget(() => Diary.Note("lobby", "closes"));
        // Changed after the target was made: the target must still load scene 1, the id it found
        // when it was built.
        run.CurrentSceneId = 2;

        Assert.Equal(["lobby closes", "scene1 bound", "scene1 takes the run", "scene1 starts"], Switch(target));
        Assert.Equal(1, target.TargetSceneId);
        Assert.Same(run, DiaryRound.Last);
        // Both ids began at 1 and end at 3, although the scene loaded is 1: a round is remembered
        // under its main scene.
        Assert.Equal((Main, Main), (mGame.Record.lastSceneId, mGame.Record.lastMasterSceneId));

        // The next round is another target, and the run's scene comes and goes as any scene does.
        Assert.Equal(["scene1 released", "scene2 bound", "scene2 takes the run", "scene2 starts"],
            Switch(run.GetNextSceneTarget(null)));
    }

    [Fact]
    public void AnUnknownSceneStillClosesTheLobbyAndEndsTheSwitchAtTheMainWindow()
    {
        var run = new Run { CurrentSceneId = 99 };

        Assert.Equal(["lobby closes", "MainWindow opens(0, False)"], Switch(run.GetNextSceneTarget(() => Diary.Note("lobby", "closes"))));
        Assert.Contains(mGame.TakeErrors(), text => text.Contains("No found sceneId:99", StringComparison.Ordinal));
        Assert.Equal(["MainWindow", "MsgBox"], mGame.OpenWindows);
        // A failed load must not leave a half-made scene node under the root.
        Assert.DoesNotContain(SceneManager.GetSingleton().SceneRoot.Children, node => node.Get<Scene>() is not null);
    }

    [Fact]
    public void ASceneWithoutARunsLogicIsPlayedAndSaysSo()
    {
        var run = new Run { CurrentSceneId = 4 };

        // Scene 4 has a DiaryScene but no DiaryRound, so it starts without a "takes the run"
        // entry.
        Assert.Equal(["scene4 bound", "scene4 starts"], Switch(run.GetNextSceneTarget(null)));
        Assert.Equal(["Scene 4 has no logic for a run."], mGame.TakeErrors());
    }

    private List<string> Switch(ISwitchTarget target)
    {
        Assert.True(Loading.SwitchTo(target, null));
        mGame.RunUntil(() => !Loading.IsSwitching, seconds: 4);
        return Diary.Take();
    }

    private void InstallScene(int id, string components) =>
        mGame.Install($"scenes_scene{id}", new TestBundle().Template(SceneInfo.MainSceneName, $"<Node>{components}</Node>"));

    private sealed class Run : IModeData
    {
        public SceneInfo MainSceneInfo => SceneManager.GetSingleton().GetSceneInfo(Main)!;

        public SceneData MainSceneData => Myself.GetSingleton().PlayerData.GetOrNewScene(MainSceneInfo.SceneName)!;

        public int CurrentSceneId { get; set; }

        public ISwitchTarget GetNextSceneTarget(Action? onFadeIn) => new ModeSwitchTarget(this, onFadeIn);
    }
}

/// <summary>The logic of a round of a run, which notes in the <see cref="Diary"/> that it was handed the run.</summary>
public sealed class DiaryRound : Component, IModeLogic
{
    private static readonly PerRun<IModeData?> LastRun = new();

    /// <summary>The run that a round was last handed.</summary>
    public static IModeData? Last => LastRun.Value;

    public void ModeSceneInitial(IModeData data)
    {
        LastRun.Value = data;
        // Needs a DiaryScene on the same node, whose name tells which scene's round was handed the
        // run.
        Diary.Note(Node.Require<DiaryScene>().SceneName, "takes the run");
    }
}
