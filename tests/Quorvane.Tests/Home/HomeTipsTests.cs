/*
 * Checks the short tips that rise over the house and vanish by themselves. HomeTipsWindow.Show
 * keeps one slot for background tips and one for spot tips, and while a slot is taken it returns
 * the tip already there, unchanged.
 */
namespace Quorvane.Tests.Home;

public sealed class HomeTipsTests : HomeScreen
{
    /// <summary>
    /// Searched afresh at each read, so a tip that has gone drops out; without a house the list is
    /// empty.
    /// </summary>
    private static List<HomeTipsWindow> Tips => HomeManager.GetSingleton().CurrentScene is null
        ? []
        : [.. WindowManager.GetSingleton().BottomWindowStack.Node.GetAllInChildren<HomeTipsWindow>()];

    [Fact]
    public void TwoQuickTapsOnTheBackgroundShowOneTipAtTheFirstPoint()
    {
        ComeHome();
        Unlock("Hall");
        var (first, second) = (new Vector2(-200, -500), new Vector2(200, -300));
        Game.TapAt(first);
        Game.Step();
        Game.TapAt(second);
        Game.Step();
        var tip = Assert.Single(Tips);
        Assert.Equal(first, tip.Node.WorldPosition);
        Assert.Equal(1263, tip.Text.TextId);

        // Once it has risen and gone, the next tap shows another.
        Game.Run(3);
        Assert.Empty(Tips);
        Game.TapAt(second);
        Game.Step();
        Assert.Equal(second, Assert.Single(Tips).Node.WorldPosition);
    }

    [Fact]
    public void ABackgroundTipAndASpotTipShowTogetherEachInItsSlot()
    {
        ComeHome();
        var background = HomeTipsWindow.Show(Vector2.Zero);
        var spot = HomeTipsWindow.Show(1317, ["3"], new Vector2(0, 200));
        // The second call's id and argument are dropped: the text below still names level 3, not
        // 2.
        Assert.Same(spot, HomeTipsWindow.Show(1320, ["2"], Vector2.Zero));
        Assert.Same(background, HomeTipsWindow.Show(new Vector2(50, 50)));
        Game.Step();
        Assert.Equal(2, Tips.Count);
        Assert.Equal("This needs level 3.", spot!.Text.Text);
        Assert.Equal(Vector2.Zero, background!.Node.WorldPosition);

        Game.Run(3);
        // Three seconds are enough for both slots to empty. A text id of 0 with null arguments
        // then falls back to the background text, 1263.
        Assert.Equal(1263, HomeTipsWindow.Show(0, null, Vector2.Zero)!.Text.TextId);
    }

    [Fact]
    public void EscapeWhileATipRisesIsTheMainWindowsAndTheTipRisesOn()
    {
        ComeHome();
        Unlock("Hall");
        Game.TapAt(new Vector2(-200, -500));
        Game.Step();
        var tip = Assert.Single(Tips);

        // The tip does not take the back key, so the main window answers it with its question box.
        Game.Back();
        Game.Run(0.5);
        Assert.Equal(nameof(YesNoMsgBox), Game.OpenWindows[^1]);
        Assert.True(tip.IsAlive());
    }
}
