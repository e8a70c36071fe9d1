/*
 * Checks the two clocks that run in real time, the single one that counts up or down and the
 * endless one with two prop buttons. Open and OpenEndless put up a clock that is still unset,
 * paused and showing nothing of its own; Initial gives it its time, props and callbacks, clearing
 * Pause starts it, and Show must come before a tap on its buttons. The tests then run the game
 * across a threshold and compare display, counters and alarm.
 */
namespace Quorvane.Tests.SceneWindows;

public sealed class TimerWindowTests
{
    private const string Alarm = "timed/alarm";

    /// <summary>
    /// A count-up splits its time over two texts, so 83.5 gives "83" and "50" and 0.25 gives "0"
    /// and "25". A negative start shows as nought, and the text of the count-down stays hidden.
    /// </summary>
    [Theory]
    [InlineData(83.5f, "83", "50")]
    [InlineData(0.25f, "0", "25")]
    [InlineData(-3f, "0", "00")]
    public void ACountUpShowsSecondsAndTwoDigitsOfHundredths(float seconds, string whole, string hundredths)
    {
        using var game = TestGame.LoggedIn();
        var timer = Open(game);
        timer.Initial(TimerWindow.TimerType.Accumulate, seconds, true, SceneLogicBase.GamePropType.Radar, null, null);
        Assert.Equal((whole, hundredths), (timer.AccumText1.Value, timer.AccumText2.Value));
        Assert.True(timer.AccumText1.Node.Active && timer.AccumText2.Node.Active && !timer.TimeText.Node.Active);
    }

    [Fact]
    public void ACountUpRunsOnUnderAStoppedGameAndNeverEndsNorTurnsUrgent()
    {
        using var game = TestGame.LoggedIn();
        var timer = Open(game);
        var ends = 0;
        timer.Initial(TimerWindow.TimerType.Accumulate, 10, true, SceneLogicBase.GamePropType.Radar, null, () => ends++);
        // With a threshold of 1000 a count-down would be urgent from the start; a count-up has to
        // ignore it.
        timer.Urgent = 1000;
        timer.Pause = false;
        Time.Scale = 0;
        game.Run(30.5);
        // ShowTime drops the fraction of the 40.5 seconds, which GetShowTime keeps. The tolerance
        // of 0.05 leaves room for a frame or two.
        Assert.Equal(("40", 40), (timer.AccumText1.Value, timer.ShowTime));

        // The run carries its time on to the next scene and into its result to the hundredth, not in whole seconds.
        Assert.Equal(40.5f, timer.GetShowTime(), 0.05f);
        Assert.Equal(0, ends);
        Assert.False(timer.IsUrgent || timer.TextEffect.Node.Active);
        Assert.DoesNotContain(Alarm, game.AudibleSounds);
    }

    [Fact]
    public void ACountDownInRealTimeGoesOnWhereTheScenesCountdownStops()
    {
        using var game = TestGame.LoggedIn();
        var scene = WindowManager.Open("TimeoutWindow", "scenespritelist", [
            60, null, null, null, Interlude.InterludeTipType.Hint, 30, true,
        ])!.Require<TimeoutWindow>();
        var timer = Open(game);
        var ends = new List<string>();
        timer.Initial(TimerWindow.TimerType.Decrease, 5, true, SceneLogicBase.GamePropType.Hint, null, () => ends.Add("time up"));
        Assert.Equal("5", timer.TimeText.Value);
        (scene.Pause, timer.Pause, Time.Scale) = (false, false, 0);
        game.Run(3);
        Assert.Equal((60, 2), (scene.ShowTime, timer.ShowTime));
        Assert.True(timer.IsUrgent);

        // Six seconds run on a clock of five, so the end must come once, pause the clock, put out
        // the urgent effect and leave exactly 0, not a negative rest.
        game.Run(3);
        Assert.Equal(["time up"], ends);
        Assert.True(timer.Pause);
        Assert.False(timer.TextEffect.Node.Active);
        Assert.Equal(("0", 0f), (timer.TimeText.Value, timer.GetShowTime()));
    }

    [Fact]
    public void AClockWithoutUrgencyNeverRingsAndAnAddedTimeCountsOn()
    {
        using var game = TestGame.LoggedIn();
        var timer = Open(game);
        var adds = 0;
        // This form of Initial also takes the seconds that the add-time button offers, here 30,
        // and a callback for that button.
        timer.Initial(TimerWindow.TimerType.Decrease, 8, true, 30, SceneLogicBase.GamePropType.Freeze, null, null, () => adds++);
        timer.EnableUrgent = false;
        timer.StopUrgent();
        timer.Pause = false;
        game.Run(4);
        Assert.False(timer.IsUrgent);
        Assert.DoesNotContain(Alarm, game.AudibleSounds);
        Assert.Equal("+30s", timer.AddTimeButton.AddTimeText.Value);

        // After five of the 8 seconds, 3 remain and 30 are added, giving 33. Adding time from code
        // must not run the button's callback.
        timer.AddTimer(30);
        game.Run(1);
        Assert.Equal(33, timer.ShowTime);
        Assert.Equal(0, adds);
    }

    [Fact]
    public void AClockThatWasNeverSetUpShowsNoughtAndStaysStill()
    {
        using var game = TestGame.LoggedIn();
        var timer = Open(game);
        game.Run(2);
        Assert.Equal(("0", true, 0f), (timer.TimeText.Value, timer.Pause, timer.AllLifeTime));
        // The clock is fully transparent until Show is called, so one that was never set up stays
        // out of sight.
        Assert.Equal(0f, timer.RootNode.Alpha);
    }

    [Fact]
    public void ThePropButtonTellsItsOwnerAndTheRunsPropShowsOnIt()
    {
        // The props' pictures are among the resources that the start loads.
        using var game = TestGame.AtTitle();
        var timer = Open(game);
        var hints = 0;
        timer.Initial(TimerWindow.TimerType.Decrease, 60, true, SceneLogicBase.GamePropType.Freeze, () => hints++, null);
        // Tapping before Show throws; after Show and half a second the same tap reaches the
        // callback and raises the use count.
        Assert.Throws<InvalidOperationException>(() => game.Tap(timer.HintButton));
        timer.Show();
        game.Run(0.5);
        game.Tap(timer.HintButton);
        Assert.Equal((1, 1), (hints, timer.UsedHintCount));
        var sprites = GameProcedureHelper.Get()!.GlobalUIResHelper!.PropSprite;
        // Checked first, because two missing sprites would also compare as equal.
        Assert.NotNull(timer.GamePropImage.Sprite);
        Assert.Equal(sprites.Freeze, timer.GamePropImage.Sprite);

        timer.ShowHintButton(false);
        Assert.False(timer.HintButton.Node.Active);
    }

    [Fact]
    public void TheEndlessClockOffersItsSecondsAtTwentyAndTellsWhichPropWasPressed()
    {
        using var game = TestGame.LoggedIn();
        var timer = OpenEndless(game);
        var (hints, ads, ends) = (new List<int>(), 0, 0);

        // Set up twice, the panel still tells of each press once.
        timer.Initial(25, 60, [SceneLogicBase.GamePropType.Hint, SceneLogicBase.GamePropType.Half], [0, 2], hints.Add,
            () => ads++, () => ends++);
        timer.Initial(25, 60, [SceneLogicBase.GamePropType.Hint, SceneLogicBase.GamePropType.Half], [0, 2], hints.Add,
            () => ads++, () => ends++);
        Assert.Equal(("25", "0", "2"), (timer.TimeText.Value, timer.HintCountTexts[0].Value, timer.HintCountTexts[1].Value));
        Assert.False(timer.AddTimeButton.Node.Active);
        timer.Show();
        timer.Pause = false;
        // After 4.9 of 25 seconds 20.1 are left and the clock is calm; 0.2 seconds later 19.9 are
        // left, so the add-time button and the effect appear and the display reads 19.
        game.Run(4.9);
        Assert.False(timer.IsUrgent);
        game.Run(0.2);
        Assert.True(timer.AddTimeButton.Node.Active);
        Assert.Equal(("+60s", timer.TimeText.Value), (timer.AddTimeButton.AddTimeText.Value, timer.TextEffect.Value));
        Assert.Equal(19, timer.ShowTime);

        // The second button reports 1, and one entry in the list shows that the second Initial
        // replaced the first callback instead of adding to it.
        game.Tap(timer.HintButtons[1]);
        game.Tap(timer.AddTimeButton.Node);
        Assert.Equal([1], hints);
        Assert.Equal((1, 1, 1), (ads, timer.UsedHintCount, timer.UsedUrgentCount));

        // The count on a button is set by its position and then its new value; only the second
        // button's text is changed.
        timer.SetPropCount(1, 1);
        Assert.Equal("1", timer.HintCountTexts[1].Value);
        timer.AddTimer(timer.AddTime);
        Assert.False(timer.IsUrgent);
        Assert.Equal(0, ends);
    }

    [Fact]
    public void TheEndlessClockNeedsAPropAndACountForEachButton()
    {
        using var game = TestGame.LoggedIn();
        var timer = OpenEndless(game);
        // One prop comes with two counts, so the lists do not match and Initial must refuse them.
        Assert.Throws<ArgumentException>(() =>
            timer.Initial(60, 60, [SceneLogicBase.GamePropType.Hint], [0, 0], null, null, null));
    }

    [Fact]
    public void TheBackKeyLeavesTheClocksAndClosingThemStopsTheirAlarms()
    {
        using var game = TestGame.LoggedIn();

        // A second clock keeps the alarm's sound loaded, so that only the clock itself can stop it.
        var keeper = Open(game);
        var timer = Open(game);
        var endless = OpenEndless(game);
        timer.Initial(TimerWindow.TimerType.Decrease, 3, true, SceneLogicBase.GamePropType.Hint, null, null);
        endless.Initial(3, 60, [SceneLogicBase.GamePropType.Hint, SceneLogicBase.GamePropType.Half], [0, 0], null, null, null);
        (timer.Pause, endless.Pause) = (false, false);
        game.Run(1);
        Assert.Contains(Alarm, game.AudibleSounds);

        game.Back();
        game.Back();
        game.Step();
        Assert.True(timer.IsAlive() && endless.IsAlive() && keeper.IsAlive());

        // Both clocks are in their last seconds and can ring, so both must be destroyed before
        // silence can be expected.
        timer.Node.Destroy();
        endless.Node.Destroy();
        game.Step();
        Assert.DoesNotContain(Alarm, game.AudibleSounds);
    }

    /// <summary>
    /// Opened without arguments, so the test must call Initial itself. One frame is run first, so
    /// the clock has been through an update before that.
    /// </summary>
    private static TimerWindow Open(TestGame game)
    {
        var timer = WindowManager.Open("TimerWindow", "scenespritelist", [])!.Require<TimerWindow>();
        game.Step();
        return timer;
    }

    private static EndlessTimerWindow OpenEndless(TestGame game)
    {
        var timer = WindowManager.Open("EndlessTimerWindow", "scenespritelist", [])!.Require<EndlessTimerWindow>();
        game.Step();
        return timer;
    }
}
