/*
 * Plays SceneDecreaseLogic, whose hint takes away a background layer. Both tests enter through
 * TimedLogicTests and work the logic's TimeoutWindow: one follows a hint through its effect to the
 * result, the other taps for a hint once the mission is done.
 */
namespace Quorvane.Tests.Scenes;

public sealed class DecreaseLogicTests
{
    [Fact]
    public void TheHintClearsTheFirstLayerOnceAndCountsForTheMoonsLikeAnyHint()
    {
        using var play = TimedLogicTests.Enter("<SceneDecreaseLogic />");
        var logic = play.Scene.Node.Get<SceneDecreaseLogic>()!;
        var (panel, layers) = (logic.TimeoutWindow, play.Scene.LogicBackgroundNodes);
        Assert.True(panel.DecreaseImage.Active && !panel.HintImage.Active && panel.ShowHintButton);

        play.Game.Tap(panel.HintButton);
        play.Game.Run(0.3);
        // The effect comes first: after 0.3 seconds the button is already locked while the layers
        // still stand, and the first one goes within the next 1.5.
        Assert.True(panel.DisableHintButton && layers.All(layer => layer.Active));
        Assert.NotNull(panel.Node.GetInChildren<DecreaseEffect>());
        play.Game.Run(1.5);
        Assert.Equal((1, false, true), (layers.Count(layer => !layer.Active), layers[0].Active, layers[1].Active));
        Assert.False(panel.ShowHintButton);
        Assert.Null(panel.Node.GetInChildren<DecreaseEffect>());

        play.Game.RunUntil(() => panel.AdButton.Node.Active);
        play.Game.Tap(panel.AdButton);
        play.Find("abc");
        play.Game.RunUntil(() => play.Overlays.Contains(nameof(MoonAwardWindow)));
        // The tap on the ad button in between must not count as a hint, so UsedHint stays at 1.
        Assert.Equal((1, 2), (panel.UsedHint, play.Result[2]));
    }

    [Fact]
    public void AHintAfterTheMissionIsIgnored()
    {
        using var play = TimedLogicTests.Enter("<SceneDecreaseLogic />");
        var logic = play.Scene.Node.Get<SceneDecreaseLogic>()!;
        // Finding the keys ends the mission, and the single step leaves the panel there to be
        // tapped before the result takes over.
        play.Tap("abc");
        play.Game.Step();
        play.Game.Tap(logic.TimeoutWindow.HintButton);
        play.Game.Run(2);
        Assert.Equal((0, 0), (play.Scene.LogicBackgroundNodes.Count(layer => !layer.Active), logic.TimeoutWindow.UsedHint));
        Assert.True(play.Scene.LogicBackgroundNodes[0].Active);
    }
}
