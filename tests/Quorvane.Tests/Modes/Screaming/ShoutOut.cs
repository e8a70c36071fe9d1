namespace Quorvane.Tests.Modes.Screaming;

/// <summary>Playing the shout-out run by voice and by taps.</summary>
internal static class ShoutOut
{
    public const int MainScene = 33;

    /// <summary>A voice at half of full scale, which shows every creature.</summary>
    public const float Shout = 0.5f;

    public static SceneScreamingTimeLogic Logic(this TestGame game) => game.Scene.Node.Require<SceneScreamingTimeLogic>();

    /// <summary>Starts a run straight from its data, past the lobby.</summary>
    public static VolumeData StartShoutOut(this TestGame game, long rankRefreshTime = 1_700_604_800)
    {
        game.LoadGlobalScene();
        var run = new VolumeData(MainScene, rankRefreshTime, GameSetting.GetSingleton().PassThroughSceneCount);
        Assert.True(LoadingManager.GetSingleton().SwitchTo(run.GetNextSceneTarget(null)));
        game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
        game.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching, 20);
        return run;
    }

    /// <summary>Waits out the round banner, then calls and taps every key while it peeks out.</summary>
    public static void WinRound(this TestGame game)
    {
        game.PlayOpening();
        game.RunUntil(() => !game.OpenWindows.Contains(nameof(SurvivalRoundWindow)), 10);
        game.MicrophoneDevice.Loudness = Shout;
        foreach (var key in game.Scene.KeyActorList)
        {
            game.RunUntil(() => key.BodyPartGroup is [{ Alpha: 1 }, ..], 5);
            game.TapKey(key.Name);
            game.Run(1.5);
        }

        game.MicrophoneDevice.Loudness = 0;
    }

    /// <summary>Opens the run's lobby for a player of the level that it needs, and waits until it takes taps.</summary>
    /// <returns>The player's stamina.</returns>
    public static float OpenShoutOutLobby(this TestGame game)
    {
        game.LoadGlobalScene();
        game.Record.SetLevel(10);
        WindowManager.Open(nameof(VolumeSceneWindow), VolumeSceneWindow.Group, [MainScene, (Action)(() => { })]);
        game.Run(1);
        return game.Record.stamina;
    }

    /// <summary>What the start-up loads for every scene: the effects of a find, the hint and the radar.</summary>
    private static void LoadGlobalScene(this TestGame game)
    {
        var catalogue = SceneManager.GetSingleton();
        if (catalogue.GetSceneState(SceneManager.GroupNamePrefix + SceneManager.GlobalSceneName) == SceneManager.SceneLoadState.None)
        {
            game.Await(catalogue.LoadGlobalScene());
        }
    }
}
