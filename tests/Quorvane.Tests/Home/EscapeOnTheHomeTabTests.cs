/*
 * Checks that Back on the home tab asks whether to quit, passing over the toast and the barrage
 * line above the main window.
 */
using Quorvane.Tests.Frontend;

namespace Quorvane.Tests.Home;

public sealed class EscapeOnTheHomeTabTests : MainScreen
{
    [Fact]
    public void EscapeOnTheHomeTabAsksToQuitAndLeavesTheBarrageAndTheToast()
    {
        ReturnFrom(Won);
        // The tabs are switched on so that HomeTab can be tapped.
        foreach (var tab in Main.DockRect.Children[0].Children)
        {
            tab.Active = true;
        }

        Game.Tap("HomeTab");
        var follow = new AchievementFollow();
        // Initial comes first because the list read next needs it; the toast then shows without an
        // achievement being earned.
        follow.Initial();
        follow.ShowAchievementShowWindow(follow.AchievementList[0]);
        var barrage = Game.Windows.TopWindowStack.Stack.Select(info => info.mWindowInstantiate).OfType<BarrageWindow>().Single();
        barrage.TestButton_Click();

        Game.Back();
        Game.Run(0.5);
        Assert.Equal(["MainWindow", nameof(AchievementShowWindow), nameof(YesNoMsgBox)], Game.OpenWindows);
        Assert.Single(barrage.Node.GetAllInChildren<BarrageItem>());
        Game.Tap("No");
        Game.Run(0.5);
        Assert.Equal(["MainWindow", nameof(AchievementShowWindow)], Game.OpenWindows);
        Assert.True(barrage.IsAlive());
    }
}
