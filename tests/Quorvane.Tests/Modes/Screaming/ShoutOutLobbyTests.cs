using System.Globalization;

namespace Quorvane.Tests.Modes.Screaming;

/// <summary>Starting the shout-out run from its lobby, against the local game server.</summary>
public sealed class ShoutOutLobbyTests
{
    [Theory]
    [InlineData(null, "has no rounds")]
    [InlineData("", "has no rounds")]
    [InlineData("200,209", "are no scenes: 209")]
    public void ARunWithoutItsRoundsIsRefusedBeforeAnyStaminaIsTaken(string? rounds, string error)
    {
        using var game = TestGame.LoggedInOnline();
        game.EditTable("Scene", table =>
        {
            if (rounds is null)
            {
                table["Relation"].Remove("33");
            }
            else
            {
                table["Relation"]["33"]["SubSceneId"] = rounds;
            }
        });
        game.RestartLoggedIn();
        var stamina = game.OpenShoutOutLobby();

        game.Tap("Start");
        game.Run(2);

        Assert.Contains(game.TakeErrors(), logged => logged.Contains(error, StringComparison.Ordinal));
        Assert.Equal(stamina, game.Record.stamina);
        Assert.False(LoadingManager.GetSingleton().IsSwitching);
        Assert.Contains(nameof(VolumeSceneWindow), game.OpenWindows);
    }

    [Fact]
    public void ARunStartedFromTheLobbyIsPlayedToItsEndAndItsTimeIsTheBestInTheSave()
    {
        using var game = TestGame.LoggedInOnline();
        var stamina = game.OpenShoutOutLobby();
        var cost = SceneManager.GetSingleton().GetSceneInfo(ShoutOut.MainScene)!.Stamina;

        game.Tap("Start");
        game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching, 10);
        game.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching, 20);
        Assert.Equal(stamina - cost, game.Record.stamina, 0.1);
        Assert.DoesNotContain(nameof(VolumeSceneWindow), game.OpenWindows);
        var run = game.Logic().VolumeData;
        for (var round = 1; round <= run.MaxSceneCount; round++)
        {
            game.WinRound();
            game.RunUntil(() => run.FinishedSceneCount > round, 10);
            game.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching, 20);
        }

        game.RunUntil(() => game.OpenWindows.Contains(nameof(SurvivalMoonAwardWindow)), 10);
        var time = VolumeData.Float2UInt(run.AccumulateTime);
        game.Tap("Next");
        game.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching && game.OpenWindows.Contains(nameof(MainWindow)), 20);

        game.RestartLoggedIn();
        Assert.Equal((time, time), (game.Record.GetScene("volumemode")!.success, game.Record.GetScene("volumemode")!.totalTime));
        game.OpenShoutOutLobby();
        Assert.Equal(VolumeData.UInt2Float(time).ToString("F2", CultureInfo.InvariantCulture),
            game.Window<VolumeSceneWindow>().RankHistLvlText.Params[0]);
    }
}
