namespace Quorvane.Tests.Modes.Adventure;

/// <summary>An adventure run, started from its lobby against the local game server and played by taps.</summary>
internal sealed class AdventureRun : IDisposable
{
    public const int MainScene = 32;

    public AdventureRun(Action<JsonData>? editScenes = null)
    {
        Game = TestGame.LoggedInOnline();
        if (editScenes is not null)
        {
            Game.EditTable("Scene", editScenes);
            Game.RestartLoggedIn();
        }

        Game.Record.SetLevel(10);
        Game.Await(SceneManager.GetSingleton().LoadGlobalScene());
    }

    public TestGame Game { get; }

    public SceneData Record => Game.Record.GetOrNewScene("adventuremode")!;

    public SceneAdventureTimeLogic Logic => Game.Scene.Node.Require<SceneAdventureTimeLogic>();

    public TimerWindow Timer => Logic.TimerWindow!;

    public AdventureReadyWindow Ready => Game.Window<AdventureReadyWindow>();

    /// <summary>Opens the lobby and taps its start button, up to the ready window of the first round.</summary>
    public AdventureSceneWindow OpenLobbyAndStart()
    {
        var lobby = OpenLobby();
        Game.Tap(lobby.OpenButton);
        Game.RunUntil(() => Game.OpenWindows.Contains(AdventureReadyWindow.WindowName));
        return lobby;
    }

    public AdventureSceneWindow OpenLobby()
    {
        var lobby = WindowManager.Open(nameof(AdventureSceneWindow), AdventureSceneWindow.Group, [MainScene, (Action)(() => { })])!
            .Require<AdventureSceneWindow>();
        Game.Run(1);
        return lobby;
    }

    /// <summary>Taps the first card that the ready window lets the player pick, and plays the round's opening.</summary>
    public void PickAndEnter(int card = 0)
    {
        Pick(card);
        Game.RunUntil(() => Game.OpenWindows.Contains(nameof(TimerWindow)) && !LoadingManager.GetSingleton().IsSwitching);
        Game.PlayOpening();
        Game.RunUntil(() => !Timer.Pause);
    }

    /// <summary>Goes straight to a round with a prop, as the second round of a run, and waits until its clock runs.</summary>
    public AdventureData EnterRound(int sceneId, SceneLogicBase.GamePropType prop, int remainTime = 60)
    {
        var data = new AdventureData(MainScene, 0) { RemainTime = remainTime, FinishedSceneCount = 2 };
        data.SetChooseByUser(sceneId, prop);
        Assert.True(LoadingManager.GetSingleton().SwitchTo(data.GetNextSceneTarget(null)));
        Game.RunUntil(() => Game.OpenWindows.Contains(nameof(TimerWindow)) && !LoadingManager.GetSingleton().IsSwitching);
        Game.PlayOpening();
        Game.RunUntil(() => !Timer.Pause);
        return data;
    }

    /// <summary>Taps the prop button of the clock.</summary>
    public void UseProp()
    {
        Game.Tap(Timer.HintButton);
        Game.Run(2);
    }

    public void Pick(int card)
    {
        // A player looks at the cards before picking, and the window takes no pick before then.
        var ready = Ready;
        Game.Run(ready.BlindSeconds);
        Game.Tap(ready.PicksScene ? ready.SceneButtonList[card] : ready.PropButtonList[card]);
    }

    /// <summary>Finds the round's mission by taps, and waits for the next ready window.</summary>
    public void WinRound()
    {
        Game.FindKeys(Game.Scene.SceneInfo.GetMission() - Game.FoundKeys.Count);
        Game.RunUntil(() => Game.OpenWindows.Contains(AdventureReadyWindow.WindowName));
    }

    public void Dispose() => Game.Dispose();
}
