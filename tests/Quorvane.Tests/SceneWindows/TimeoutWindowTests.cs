/*
 * Checks the countdown panel of a timed scene: its whole seconds, its urgent state with the alarm,
 * added time, pauses and the hint button. Open puts up a panel that starts paused, so a test must
 * clear Pause before time counts, and returns a list in which the panel's callbacks leave their
 * names. Games run frame by frame, so a test can place itself just before or after a threshold.
 */
namespace Quorvane.Tests.SceneWindows;

public sealed class TimeoutWindowTests
{
    private const string Alarm = "timed/alarm";

    [Fact]
    public void ItTurnsUrgentAtItsThresholdWithOneAlarmThatAnExtraTimeStops()
    {
        using var game = TestGame.LoggedIn();
        var (panel, ends) = Open(game, 14);
        panel.Pause = false;
        // The display drops fractions: after 3.7 of 14 seconds about 10.3 are left, shown as 10
        // and not yet urgent; half a second later 9.8 show as 9 and the alarm starts.
        game.Run(3.7);
        Assert.Equal(("10", false), (panel.TimeText.Value, panel.IsUrgent));
        game.Run(0.5);
        Assert.Equal(("9", true, "9"), (panel.TimeText.Value, panel.AdButton.Node.Active, panel.TextEffect.Value));
        game.Run(3);
        Assert.Equal([Alarm], game.AudibleSounds.Where(name => name == Alarm));

        // A pause holds the count but leaves the alarm sounding; what stops it here is the added
        // time.
        panel.Pause = true;
        game.Run(2);
        Assert.Contains(Alarm, game.AudibleSounds);

        // About 6.8 seconds are left, so 30 more show as 36. Adding time also ends the urgent
        // state and clears Pause, without running either callback.
        panel.AddTimer(30);
        Assert.Equal(36, panel.ShowTime);
        Assert.False(panel.IsUrgent || panel.TextEffect.Node.Active || panel.Pause);
        Assert.DoesNotContain(Alarm, game.AudibleSounds);
        Assert.Empty(ends);
    }

    [Fact]
    public void TakingTimeAwayShowsNoughtAtOnceAndTheNextCountedFrameEndsTheCount()
    {
        using var game = TestGame.LoggedIn();
        var (panel, ends) = Open(game, 3);
        panel.Pause = false;
        game.Run(0.5);
        // Taking 5 from the 2.5 seconds left shows 0, not a negative number, and the callback
        // waits for a counted frame rather than running inside this call.
        panel.AddTimer(-5);
        Assert.Equal("0", panel.TimeText.Value);
        Assert.Empty(ends);
        game.Step(2);
        Assert.Equal(["time up"], ends);
        Assert.True(panel.Pause);

        // A revival counts the full time from nought, and counts as a use of extra time.
        panel.ReStartTimer(60);
        game.Run(2);
        Assert.Equal((58, 1), (panel.ShowTime, panel.UsedUrgent));
    }

    [Fact]
    public void APauseHoldsTheCountAndTheFrameOfTheResumeIsNotCounted()
    {
        using var game = TestGame.LoggedIn();
        var (panel, _) = Open(game, 60);
        game.Run(5);
        Assert.Equal((60, 0f), (panel.ShowTime, panel.AllLifeTime));

        // One second is 60 frames, of which the first is skipped, so AllLifeTime holds 59/60.
        // Paused time does not enter it.
        panel.Pause = false;
        game.Run(1);
        panel.Pause = true;
        game.Run(10);
        panel.Pause = false;
        game.Step();

        // Sixty frames ran, and the first was the resume's; the second resume's frame has not counted either.
        Assert.Equal(59f / 60, panel.AllLifeTime, precision: 4);
    }

    [Fact]
    public void WithoutATimeLimitNothingCountsAndTheHintButtonStillWorks()
    {
        using var game = TestGame.LoggedIn();
        var hints = 0;
        // A limit of -1 means no countdown: the text stays empty and no time is counted. The hint
        // button cannot be tapped until Show is called.
        var panel = WindowManager.Open("NewTimeoutWindow", "scenespritelist", [
            -1, null, null, (Action)(() => hints++), Interlude.InterludeTipType.Hint, 60, true,
        ])!.Require<TimeoutWindow>();
        panel.Pause = false;
        game.Run(5);
        Assert.Throws<InvalidOperationException>(() => game.Tap(panel.HintButton));
        panel.Show();
        game.Tap(panel.HintButton);
        Assert.Equal(("", 0f, 1, 1), (panel.TimeText.Value, panel.AllLifeTime, hints, panel.UsedHint));
        Assert.False(panel.IsUrgent);

        // A disabled hint button still takes the tap, so Tap does not throw, but neither the
        // callback nor the use count moves.
        panel.DisableHintButton = true;
        game.Tap(panel.HintButton);
        Assert.Equal((1, 1), (hints, panel.UsedHint));
    }

    [Fact]
    public void WithoutUrgencyNoAlarmNorAddTimeButtonEverShows()
    {
        using var game = TestGame.LoggedIn();
        // The last argument turns urgency off, so the count runs past its 3 seconds in silence.
        // The tip type picks the picture: Half shows DecreaseImage and not HintImage.
        var panel = WindowManager.Open("TimeoutWindow", "scenespritelist", [
            3, null, null, null, Interlude.InterludeTipType.Half, 60, false,
        ])!.Require<TimeoutWindow>();
        panel.Pause = false;
        game.Run(4);
        Assert.False(panel.IsUrgent || panel.TextEffect.Node.Active);
        Assert.True(panel.DecreaseImage.Active && !panel.HintImage.Active);
        Assert.DoesNotContain(Alarm, game.AudibleSounds);
    }

    [Fact]
    public void TheBackKeyPassesItByAndClosingItStopsTheAlarm()
    {
        using var game = TestGame.LoggedIn();

        // A second panel keeps the alarm's sound loaded, so that only the panel itself can stop it.
        _ = Open(game, 60);
        var (panel, _) = Open(game, 5);
        panel.Pause = false;
        game.Run(1);
        Assert.Contains(Alarm, game.AudibleSounds);

        game.Back();
        game.Step();
        Assert.True(panel.IsAlive());
        panel.Node.Destroy();
        game.Step();
        Assert.DoesNotContain(Alarm, game.AudibleSounds);
    }

    /// <summary>
    /// The arguments are the seconds, the callbacks for time up, added time and hint, the tip type,
    /// the seconds an ad adds, and whether it can turn urgent.
    /// </summary>
    private static (TimeoutWindow Panel, List<string> Ends) Open(TestGame game, int seconds)
    {
        var ends = new List<string>();
        var panel = WindowManager.Open("TimeoutWindow", "scenespritelist", [
            seconds, (Action)(() => ends.Add("time up")), (Action)(() => ends.Add("add time")), null,
            Interlude.InterludeTipType.Hint, 30, true,
        ])!.Require<TimeoutWindow>();
        Assert.True(panel.Pause);
        Assert.Equal("+30s", panel.AdTimeText.Value);
        return (panel, ends);
    }
}
