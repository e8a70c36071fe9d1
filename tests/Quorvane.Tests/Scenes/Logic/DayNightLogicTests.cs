/*
 * Plays SceneDayNightLogic through lamp taps, hints, the back key and the destruction of its
 * scene. Most tests build a small scene from the markup of Logic, start a fade and run the game
 * for a time that ends before or after the switch. AssertTime then reads the outcome in three
 * places that must agree: the background layers, the camera's colour and the key that shows by
 * night.
 */
namespace Quorvane.Tests.Scenes;

public sealed class DayNightLogicTests
{
    /// <summary>
    /// Goes to the play's last key, which AssertTime looks up as 'e'.
    /// </summary>
    private const string ByNight = "<ActorVisibleManager /><ActorVisibleDayNight ActorVisibleManager='@.' Night='true' />";

    [Fact]
    public void TwoQuickTouchesMakeOneSwitchEvenInAPausedGame()
    {
        using var play = new LogicPlay(Logic("Night"), lastKey: ByNight).Enter();
        AssertTime(play, day: false);

        // With the scale at 0 the switch can finish only if the fade does not wait for scaled
        // time. Two switches would end in the night again, so day after two taps proves that the
        // second was dropped.
        Time.Scale = 0;
        play.TapLamp();
        play.TapLamp();
        play.Game.Run(1.1);
        AssertTime(play, day: false);
        play.Game.Run(3);
        AssertTime(play, day: true);

        play.TapLamp();
        play.Game.Run(2);
        AssertTime(play, day: false);
    }

    [Fact]
    public void AHintForANightKeyBringsTheNightAndIsPaidOnce()
    {
        using var play = new LogicPlay(Logic("Day"), lastKey: ByNight, keys: "e").Enter();
        play.Game.Record.hintFindout = 2;
        play.TapHint();
        // This tap falls into the fade that the first one started, so the stock goes from 2 to 1
        // and not to 0.
        play.TapHint();
        Assert.Null(play.HintedKey);

        play.Game.Run(2);
        AssertTime(play, day: false);
        Assert.Equal(("e", 1), (play.HintedKey, play.Game.Record.hintFindout));
    }

    [Fact]
    public void AFadeBearsTheBackKeyAndTheEndOfItsScene()
    {
        using var play = new LogicPlay(Logic("Day"), lastKey: ByNight).Enter();
        play.TapLamp();
        play.Game.Run(1.1);
        play.Game.Back();
        play.Game.Run(1);
        AssertTime(play, day: false);

        play.TapLamp();
        play.Game.Run(1.1);
        Assert.Contains(nameof(EmptyWindow), play.Game.OpenWindows);
        // The fade back to day is cut off before the layers change, so the camera keeps the
        // night's black and no overlay may be left behind.
        play.Scene.Node.Destroy();
        play.Game.Run(1);
        Assert.Equal(Color.Black, play.Game.Root.MainCamera.BackgroundColor);
        Assert.Empty(play.Overlays);
    }

    [Fact]
    public void ASceneWithOneLayerComplainsAndStaysInDaylight()
    {
        using var play = new LogicPlay(logic: "").Enter();
        // The layer has to go before the logic is added, because adding it is what checks the
        // count.
        play.Scene.LogicBackgroundNodes = play.Scene.LogicBackgroundNodes[..1];
        var logic = play.Scene.Node.Add<SceneDayNightLogic>();
        Assert.Contains("LogicBackground length error.", Assert.Single(play.Game.TakeErrors()), StringComparison.Ordinal);

        play.TapLamp();
        play.Game.Run(3);
        Assert.True(logic.Day);
    }

    private static string Logic(string start) =>
        $"<SceneDayNightLogic InitDayNightState='{start}'><Fade FadeIn='0.3' FadeOut='0.3' /></SceneDayNightLogic>";

    private static void AssertTime(LogicPlay play, bool day)
    {
        Assert.Equal([day, !day], play.Scene.LogicBackgroundNodes.Select(layer => layer.Active));
        Assert.Equal(day ? Color.White : Color.Black, play.Game.Root.MainCamera.BackgroundColor);
        Assert.Equal(!day, play.Key('e').Show);
    }
}
