/*
 * Covers two tap-driven windows: the combo bar shown over a scene and the coin game. The bar
 * counts finds that follow each other closely and sets AddTimeSeconds on the logic object it was
 * opened with, so the tests read both sides after every find. The coin game counts taps up to a
 * cap and reuses a fixed number of effect nodes.
 */
using Quorvane.Tests.Scenes;

namespace Quorvane.Tests.SceneWindows;

public sealed class ComboAndCoinTests
{
    [Fact]
    public void AFindDuringAComboEarnsTheLargerBonusAndTheBarDrainsInItsTime()
    {
        using var play = new LogicPlay().Enter();
        var (bar, logic) = OpenBar(play);
        Assert.Equal(0, bar.Cg.Alpha);
        // Back must open the setup menu and leave the bar alive, though the bar is a window too.
        play.Game.Back();
        play.Game.Step();
        Assert.True(bar.IsAlive());
        Assert.Contains(nameof(SetupMenuWindow), play.Overlays);
        play.Choose("Resume");

        // The first find starts the count but keeps the bonus at 1. Only a second find while the
        // bar is still running raises it to 2.
        play.Find("a");
        Assert.Equal((1, "1", 1f, 1), (bar.Count, bar.ComboCount.Value, bar.Cg.Alpha, logic.AddTimeSeconds));
        play.Find("b");
        Assert.Equal((2, 2), (logic.AddTimeSeconds, bar.Count));
        Assert.InRange(bar.TimeSlider.Value, 0.5f, 1);

        // Three seconds in steps of a tenth, from the find that the effect has announced.
        play.Game.Run(1.4);
        Assert.Equal(2, bar.Count);
        // Together 3.1 seconds have now run, just past the bar's three, so count, bar and bonus
        // all fall back.
        play.Game.Run(1.7);
        Assert.Equal((0, 0f, 0f, 1), (bar.Count, bar.Cg.Alpha, bar.TimeSlider.Value, logic.AddTimeSeconds));
    }

    [Fact]
    public void OnlyATapOnAWrongTaggedThingEndsTheCombo()
    {
        using var play = new LogicPlay(lastKey: "<ActorTag />").Enter();
        var (bar, logic) = OpenBar(play);
        play.Find("a");
        // Neither a tap on empty ground nor one on the untagged lamp breaks the combo, so the next
        // find makes it 2.
        play.Game.TapAt(new Vector2(0, 600));
        play.TapLamp();
        play.Game.RunUntil(() => !play.Game.OpenWindows.Contains(nameof(EmptyWindow)));
        play.Find("e");
        Assert.Equal((2, 1f), (bar.Count, bar.Cg.Alpha));

        // With the tag added, the same tap on the same lamp counts as a mistake.
        play.Scene.ActorsNode.Find("Lamp")!.Add<ActorTag>();
        play.TapLamp();
        Assert.Equal((0, 0f, 1), (bar.Count, bar.Cg.Alpha, logic.AddTimeSeconds));
        play.Game.RunUntil(() => !play.Game.OpenWindows.Contains(nameof(EmptyWindow)));
        play.Find("b");
        Assert.Equal(("1", 1), (bar.ComboCount.Value, logic.AddTimeSeconds));
    }

    [Fact]
    public void TheCoinGameCountsUpToItsCapAndReplaysItsOldestCoinAfterTen()
    {
        using var game = TestGame.LoggedIn();
        var coins = GamePlayWindow.ShowGamePlayWindow();
        game.Back();
        Assert.True(coins.IsAlive() && coins.Tips.Active);

        // Ten taps bring every effect node into use, which makes the first child the oldest.
        for (var tap = 0; tap < 10; tap++)
        {
            game.TapAt(new Vector2(0, -300));
        }

        var first = coins.EffectNode.Children[0];
        game.TapAt(new Vector2(0, -300));
        Assert.Equal((11, "11", false), (coins.CoinNum, coins.Num.Value, coins.Tips.Active));
        Assert.Equal(GamePlayWindow.MostCoinEffects, coins.EffectNode.Children.Count);
        // The eleventh tap adds no node: it moves the oldest to the end and plays it again.
        Assert.Same(first, coins.EffectNode.Children[^1]);
        Assert.True(first.Active);
        for (var tap = 0; tap < 30; tap++)
        {
            game.TapAt(new Vector2(0, -300));
        }

        // 41 taps have been made in all, but the count stops at 30.
        Assert.Equal((30, "30"), (coins.CoinNum, coins.Num.Value));
        coins.OnGameOver(false);
        Assert.False(coins.GamePlay.Active || coins.EffectNode.Active || coins.PopTextNode.Active || coins.GameOver.Active);
        // A tap after the end must change nothing.
        game.TapAt(new Vector2(0, -300));
        Assert.Equal(30, coins.CoinNum);
    }

    private static (SceneComboWindow Bar, Streak Logic) OpenBar(LogicPlay play)
    {
        var logic = new Streak();
        var bar = WindowManager.Open(nameof(SceneComboWindow), SceneUIManager.WindowGroup, [play.Scene, logic])!
            .Require<SceneComboWindow>();
        return (bar, logic);
    }

    /// <summary>
    /// Minimal logic for the bar to write to, starting at the plain bonus of 1.
    /// </summary>
    private sealed class Streak : IComboTimeLogic
    {
        public int AddTimeSeconds { get; set; } = 1;
    }
}
