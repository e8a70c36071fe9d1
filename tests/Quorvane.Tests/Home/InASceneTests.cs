using System.Globalization;

namespace Quorvane.Tests.Home;

public sealed class InASceneTests
{
    private const int CaseClosed = 7;

    [Fact]
    public void SolvingTheFirstCaseCountsItsFindsAndUnlocksCaseClosed()
    {
        using var game = TestGame.InFirstScene();
        var mission = game.Scene.SceneInfo.GetMission();
        game.FindKeys(mission);
        game.ReadStory();
        game.RunUntil(() => game.Me.IsAchievementFinished(CaseClosed), 30);

        Assert.Contains(nameof(AchievementShowWindow), game.OpenWindows);
        Assert.Equal(mission.ToString(CultureInfo.InvariantCulture), (string)game.Me.AchievementData["OnActorFindout"]!);
        Assert.Equal("1", (string)game.Me.AchievementData["OnSceneMissionCompleted_Normal"]!);
    }

    [Fact]
    public void EscapeInASceneOpensItsMenuAndLeavesTheBarrageAndTheToast()
    {
        using var game = TestGame.InFirstScene();
        GameFollow.GetSingleton().OnMoonLevelUp(game.Scene.SceneInfo, 3);
        var barrage = game.Windows.TopWindowStack.Stack.Select(info => info.mWindowInstantiate).OfType<BarrageWindow>().Single();
        var line = Assert.Single(barrage.Node.GetAllInChildren<BarrageItem>());

        var before = game.OpenWindows;
        game.Back();
        game.Run(0.5);
        // The toast stays over the menu.
        Assert.Equal([.. before.Where(name => name != nameof(AchievementShowWindow)), nameof(SetupMenuWindow), nameof(AchievementShowWindow)],
            game.OpenWindows);
        Assert.Contains(nameof(AchievementShowWindow), before);
        Assert.True(line.IsAlive());

        game.Back();
        game.Run(0.5);
        Assert.Equal(before, game.OpenWindows);
    }
}
