/*
 * Presses Back in a running scene while a toast and a barrage line are showing, both brought up by
 * a moon level of 3. The windows noted beforehand must gain the setup menu at the first press and
 * lose just that at the second.
 */
namespace Quorvane.Tests.Home;

public sealed class EscapeInASceneTests
{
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
        Assert.Equal([.. before, nameof(SetupMenuWindow)], game.OpenWindows);
        Assert.Contains(nameof(AchievementShowWindow), before);
        Assert.True(line.IsAlive());

        game.Back();
        game.Run(0.5);
        Assert.Equal(before, game.OpenWindows);
    }
}
