/*
 * Drives the scene selector as a window of its own, opened through WindowManager on top of the
 * game that MainScreen supplies. OpenSelector passes the scene to centre and whether to present
 * its unlocking, then waits for the carousel to settle. The tests find the centred card by its
 * place on the screen, tap, drag the wheel or go back, and compare the stack of open windows.
 * Scene ids such as Won and Locked come from the base class.
 */
namespace Quorvane.Tests.Frontend.Selector;

public sealed class SceneSelectorWindowTests : MainScreen
{
    private SceneSelectorWindow Selector => Game.Window<SceneSelectorWindow>();

    /// <summary>
    /// Takes the card whose middle is within one unit of the window's. Single throws when no card
    /// is that close, so this can only be asked while the carousel rests.
    /// </summary>
    private int CentredCard =>
        Selector.Cards.Values.Single(card => Math.Abs(card.Node.WorldBounds.Center.X - Selector.Node.WorldBounds.Center.X) < 1).SceneInfo.SceneId;

    private Vector2 Middle => Selector.Cards[CentredCard].Node.WorldBounds.Center;

    private float CarouselAlpha => Selector.ScrollTweenAlpha.Node.Get<CanvasGroup>()!.Alpha;

    [Fact]
    public void EveryEnabledSceneHasACardInTheCataloguesOrderAndTheNightTakesTheCentredOnesColour()
    {
        OpenSelector(Locked);
        // Compares order as well as content, so a card that is missing, extra or out of place
        // fails.
        Assert.Equal(
            SceneManager.GetSingleton().SceneInfos.Where(info => info.Enable == 1).Select(info => info.SceneId),
            Selector.Cards.Keys);
        Assert.Contains(Survival, Selector.Cards.Keys);
        Assert.Equal((Locked, Locked, true), (CentredCard, Selector.CurrentSceneId, Selector.SceneSelectorInfo.LockImage.Active));
        Assert.Equal(Selector.Cards[Locked].SceneInfo.BackgroundColour, Selector.ImageFlip.ImagePair[Selector.ImageFlip.Front].Color);
    }

    [Theory]
    [InlineData(Open, "SceneWindow")]
    [InlineData(Survival, "SceneWindow")]
    [InlineData(Master, "MasterTipWindow")]
    [InlineData(Setup, "GameSetupWindow")]
    public void TheCentredCardOpensItsWindowOnceAndTheCarouselReturnsAfterIt(int sceneId, string window)
    {
        OpenSelector(sceneId);
        Game.DoubleTap(Selector.Cards[sceneId].Node);
        Game.Run(0.5);
        // A double tap must add one window, not two, and the carousel stays faded out for as long
        // as that window is open.
        Assert.Equal(["SceneSelectorWindow", window], Game.OpenWindows);
        Assert.Equal(0, CarouselAlpha);

        Game.Back();
        Game.Run(0.5);
        Assert.Equal(["SceneSelectorWindow"], Game.OpenWindows);
        Assert.Equal(1, CarouselAlpha);
    }

    [Fact]
    public void ATappedNeighbourOpensOnArrivalAndTheWheelDoesNotOpenItAgain()
    {
        OpenSelector(Won);
        var neighbour = Selector.Cards.Keys.ElementAt(1);
        // The tap falls 480 to the right of the middle, on the second card. Nothing may open until
        // that card has come to the centre.
        Game.TapAt(Middle + new Vector2(480, 0));
        Assert.Equal(["SceneSelectorWindow"], Game.OpenWindows);
        Game.Run(1);
        Assert.Equal((neighbour, "SceneWindow"), (CentredCard, Game.OpenWindows[^1]));

        Game.Back();
        Game.Run(1);
        // One notch away and one back bring the same neighbour to the centre again, this time
        // without a tap, so it must stay shut.
        foreach (var notches in new[] { -1, 1 })
        {
            Game.Wheel(Middle, notches);
            Game.Run(1);
        }

        Assert.Equal(["SceneSelectorWindow"], Game.OpenWindows);
        Game.Back();
        Assert.Empty(Game.OpenWindows);
    }

    [Fact]
    public void AnUnlockIsPresentedFromTheFirstCardWhileTapsAreBlocked()
    {
        OpenSelector(Open, unlock: true);
        Assert.Equal((Won, true), (CentredCard, Selector.Cards[Open].Padlock.Active));
        // Aimed at the centred card, which would open its window if taps were let through.
        Game.TapAt(Middle);
        Game.RunUntil(() => !Selector.Cards[Open].Padlock.Active, 5);
        Assert.Equal(["SceneSelectorWindow"], Game.OpenWindows);

        Game.Run(1);
        Assert.Equal((Open, Open), (CentredCard, Selector.CurrentSceneId));
        Game.Tap(Selector.Cards[Open]);
        Assert.Equal("SceneWindow", Game.OpenWindows[^1]);
    }

    [Fact]
    public void TheCalendarOpensTheSignIn()
    {
        // Where the global bundle has no sign-in yet, the attempt is logged by name.
        OpenSelector(Won);
        Game.Tap("Sign");
        // The log is read only when the window did not open, since the left side is tried first.
        Assert.True(Game.OpenWindows.Contains("PerDaySignWindow") || Game.TakeErrors().Contains("WindowName is not exist: PerDaySignWindow"));
    }

    private void OpenSelector(int sceneId, bool unlock = false)
    {
        WindowManager.Open("SceneSelectorWindow", SceneSelectorWindow.Group, [sceneId, unlock]);
        Game.Run(0.5);
    }
}
