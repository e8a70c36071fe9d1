namespace Quorvane.Tests.Scenes;

public sealed class PlaythroughTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(20)]
    [InlineData(21)]
    public void AShippedSceneIsPlayedPastItsMissionToFiveMoons(int sceneId)
    {
        using var game = TestGame.LoggedIn();
        game.EnterScene(sceneId);
        var scene = game.Scene;

        foreach (var key in scene.KeyActorList)
        {
            game.TapKey(key.Name);
            game.Run(LogicPlay.EffectSeconds);
            if (game.FoundKeys.Count == scene.SceneInfo.GetMission())
            {
                AnswerTheMissionsMenu(game);
            }
        }

        game.RunUntil(() => game.OpenWindows.Contains(nameof(MoonAwardWindow)));
        Assert.Equal(5, scene.SceneData.GetMoonLevel());
    }

    /// <summary>Reads the closing story if there is one, and plays on while there is anything left to find.</summary>
    private static void AnswerTheMissionsMenu(TestGame game)
    {
        for (var pages = 0; game.Scene.Node.GetInChildren<Interlude>() is not null && pages < 20; pages++)
        {
            game.Run(1);
            game.TapAt(Vector2.Zero);
            game.Run(1);
        }

        game.RunUntil(() => game.OpenWindows.Contains(nameof(SetupMenuWindow)));
        game.Run(1);
        game.Tap(game.FoundKeys.Count < game.Scene.KeyActorList.Count ? "Resume" : "Leave");
        game.Run(1);
    }
}
