/*
 * Walks from the main window through the scene selector into a scene, first closing the opened
 * dialog to see that the selector comes back. The record is prepared before the switch to the main
 * window.
 */
namespace Quorvane.Tests.Frontend;

public sealed class SceneEntryTests
{
    [Fact]
    public void TheSelectorReturnsAfterTheDialogAndLeadsIntoTheCrookedHouse()
    {
        using var game = new TestGame(root => root.StartupProcedure = null);
        game.Step(2);
        game.LogIn();
        game.Record.SetUnlockAll(true);
        game.Record.SetLastSceneId(1);
        game.Record.SetLastNoramlSceneId(1);
        var loading = LoadingManager.GetSingleton();
        loading.SwitchToMainWindow();
        game.RunUntil(() => !loading.IsSwitching);
        var main = game.Window<MainWindow>().Node;

        game.Tap("Investigate");
        game.Run(0.5);
        // A tap 850 units from the centre closes the dialog; the selector must then be fully
        // opaque again, with alpha 1.
        game.TapAt(main.WorldBounds.Center + new Vector2(0, 850));
        game.Run(0.5);
        Assert.Equal(["MainWindow"], game.OpenWindows);
        Assert.Equal(1, main.GetAllInChildren<SelectItem>().Single().ScrollTweenAlpha.Node.Require<CanvasGroup>().Alpha);

        game.Tap("Investigate");
        game.Run(0.5);
        game.Tap("Start");
        game.RunUntil(() => game.Record.GetScene("manor") is { enter: 1 });
        Assert.DoesNotContain("MainWindow", game.OpenWindows);
    }
}
