/*
 * Plays scenes with a sixty-second clock and checks what stops it, what adds to it and what the
 * help costs at the end. The local Enter sets up unlimited tickets and waits until the countdown
 * is running; tests about the start of the clock build their LogicPlay directly instead. The panel
 * in the scene's SceneTimeLogic shows the time left and counts the help used: UsedHint for hints,
 * UsedUrgent for extra time and revivals together. Finding three keys leads to the coin game and
 * then to the award, so tests wait for a window by name rather than for a fixed time.
 */
namespace Quorvane.Tests.Scenes;

public sealed class TimedLogicTests
{
    /// <summary>A minute to find three of five keys, with three hints.</summary>
    private const string Timed = "Type: 1, LimitedTime: 60, MoonLevel: '', Hint: 3";

    /// <summary>
    /// The moons are 3 less the uses of help beyond the first. One hint and one extra time are two
    /// uses and leave 2; one of each kind, or three hints, leave 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 3)]
    [InlineData(1, 0, 0, 3)]
    [InlineData(0, 0, 1, 3)]
    [InlineData(1, 1, 0, 2)]
    [InlineData(1, 0, 1, 2)]
    [InlineData(2, 0, 0, 2)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(3, 0, 0, 1)]
    public void EveryUseOfHelpAfterTheFirstCostsAMoon(int hints, int extraTimes, int revivals, int moons)
    {
        using var play = Enter();
        for (var hint = 0; hint < hints; hint++)
        {
            play.Game.Tap(Panel(play).HintButton);
            play.Game.Step(2);
            // The hinted key is found at once, so that the next tap asks for a new hint and not
            // for the one that still stands.
            play.Find(play.HintedKey!);
        }

        for (var grant = 0; grant < extraTimes; grant++)
        {
            // The button for extra time is not there from the start, so the clock has to run down
            // until it appears.
            play.Game.RunUntil(() => Panel(play).AdButton.Node.Active);
            play.Game.Tap(Panel(play).AdButton);
        }

        for (var revival = 0; revival < revivals; revival++)
        {
            // The wait is up to 200 seconds because a full clock, lengthened by extra time, may
            // have to run out first.
            play.Game.RunUntil(() => play.Overlays.Contains(nameof(FailedWindow)), seconds: 200);
            play.Choose("Revive");
            play.Game.Run(1);
            Assert.DoesNotContain(nameof(FailedWindow), play.Overlays);
        }

        // Tops the finds up to the mission's three. After one hint a is found and b and c are
        // tapped; after three hints nothing is left to tap.
        play.Find(string.Concat("abcde".Where(key => !play.FoundKeys.Contains(key)).Take(3 - play.FoundKeys.Length)));
        play.Game.RunUntil(() => play.Overlays.Contains(nameof(MoonAwardWindow)));
        Assert.Equal((hints, extraTimes + revivals), (Panel(play).UsedHint, Panel(play).UsedUrgent));
        Assert.Equal(moons, play.Result[2]);
        Assert.Equal(moons, play.Saved.moonLevel);
    }

    [Fact]
    public void TimeUpOffersARevivalThatCountsTheFullTimeAgainAndAPauseRightAfterItIsNoSecondFailure()
    {
        using var play = Enter();
        // The panel turns urgent with about ten seconds left, and the alarm sounds from then on.
        play.Game.RunUntil(() => Panel(play).IsUrgent);
        Assert.InRange(Panel(play).ShowTime, 9, 10);
        Assert.Contains("timed/alarm", play.Game.AudibleSounds);

        play.Game.RunUntil(() => play.Overlays.Contains(nameof(FailedWindow)));
        Assert.Equal(("0", false), (Panel(play).TimeText.Value, Panel(play).IsUrgent));
        Assert.DoesNotContain("timed/alarm", play.Game.AudibleSounds);
        // Five more seconds at zero must not open a second failure window.
        play.Game.Run(5);
        Assert.Equal([nameof(FailedWindow)], play.Overlays.Where(name => name == nameof(FailedWindow)));

        play.Choose("Revive");
        play.Game.Step();
        // The menu opens one step after the revival, before the clock has moved. Five seconds
        // behind it must leave the full 60 and bring no failure, and the revival counts as one
        // use.
        play.Game.Tap(play.Scene.SceneUI!.SetupButton!);
        play.Game.Run(5);
        Assert.Equal((60, 1), (Panel(play).ShowTime, Panel(play).UsedUrgent));
        Assert.DoesNotContain(nameof(FailedWindow), play.Overlays);

        play.Choose("Resume");
        // Ten seconds after resuming, the clock has counted from 60 down to about 50.
        play.Game.Run(10);
        Assert.InRange(Panel(play).ShowTime, 49, 50);
    }

    [Fact]
    public void ATimedSceneIsLostByLeavingWhenTheTimeIsUp()
    {
        using var play = Enter();
        // Two keys are one short of the mission, so the time runs out on an unfinished scene.
        play.Find("ab");
        play.Game.RunUntil(() => play.Overlays.Contains(nameof(FailedWindow)));
        play.Choose("Leave");
        Assert.Equal(["MainWindow opens(1, False)"], play.FinishSwitch());
        Assert.Equal((0u, 0), (play.Saved.success, play.Saved.moonLevel));
        Assert.DoesNotContain("timed/alarm", play.Game.AudibleSounds);
    }

    [Fact]
    public void TheClockDoesNotStartBehindTheMenuNorAfterTheMission()
    {
        using var play = new LogicPlay("<SceneTimeLogic StartTime='12' />", Timed).Enter();
        play.Game.Tap(play.Scene.SceneUI!.SetupButton!);
        // The start delay of 12 seconds would be over by now if it ran behind the menu, yet the
        // clock still shows 60. Two seconds after resuming it shows 58, so counting began once the
        // menu had gone.
        play.Game.Run(12);
        Assert.Equal(60, Panel(play).ShowTime);
        play.Choose("Resume");
        play.Game.Run(2);
        Assert.Equal(58, Panel(play).ShowTime);

        using var quick = new LogicPlay("<SceneTimeLogic StartTime='12' />", Timed).Enter();
        // Entry takes 2 seconds and three finds 4.5, so the mission is met before the delay of 12
        // has passed. The clock must then not start at all, which AllLifeTime at 0 confirms.
        quick.Find("abc");
        quick.Game.Run(12);
        Assert.Equal((60, 0f), (Panel(quick).ShowTime, Panel(quick).AllLifeTime));
    }

    [Fact]
    public void ASecondQuickTapOnHintOrAddTimePaysOnceAndCostsNoMoon()
    {
        using var play = Enter();
        play.Game.Record.hintFindout = 2;
        play.Game.DoubleTap("Hint");
        play.Game.Step(2);
        // Of two hints in stock one is left, so the second tap of the pair was not charged.
        Assert.Equal(("a", 1, 1), (play.HintedKey, play.Game.Record.hintFindout, Panel(play).UsedHint));

        play.Game.RunUntil(() => Panel(play).AdButton.Node.Active);
        play.Game.DoubleTap("AddTime");
        play.Game.Step(2);
        // A single grant lifts the clock to just under 70 seconds; a second one would take it well
        // beyond.
        Assert.InRange(Panel(play).ShowTime, 69, 70);
        Assert.Equal(1, Panel(play).UsedUrgent);

        play.Find("abc");
        play.Game.RunUntil(() => play.Overlays.Contains(nameof(MoonAwardWindow)));
        // One hint and one extra time are two uses and cost one moon. Had the quick second taps
        // counted, four uses would have cost more.
        Assert.Equal(2, play.Result[2]);
    }

    [Fact]
    public void TheBackKeyOpensTheMenuAndLeavesThePanelAndTheCoinGameInPlace()
    {
        using var play = Enter();
        play.Game.Back();
        play.Game.Step();
        Assert.Contains(nameof(SetupMenuWindowMini), play.Overlays);
        Assert.Equal("Take your time.\nIf you leave, this round ends here.", play.Game.Window<SetupMenuWindowMini>().TipText!.Text);
        var left = Panel(play).ShowTime;
        // Three seconds behind the menu must not move the clock.
        play.Game.Run(3);
        Assert.Equal(left, Panel(play).ShowTime);
        play.Game.Back();
        play.Game.Run(1);
        Assert.True(Panel(play).IsAlive() && !Panel(play).Pause);

        play.Find("abc");
        play.Game.RunUntil(() => play.Overlays.Contains(nameof(GamePlayWindow)));
        // The back key must not close the coin game, which goes on to the award by itself.
        play.Game.Back();
        play.Game.Step();
        Assert.True(play.Game.Window<GamePlayWindow>().IsAlive() && Panel(play).IsAlive());
        play.Game.RunUntil(() => play.Overlays.Contains(nameof(MoonAwardWindow)));
    }

    [Fact]
    public void AMasterSceneGetsTheMasterAwardWithItsCoinsAndKeepsItsBestTimeButNoMoons()
    {
        using var play = Enter(columns: "Type: 2, TotalStar: '5,5,5,5,5', LimitedTime: 60, MoonLevel: '', BaseAward: 100");
        play.Find("abc");
        play.Game.RunUntil(() => play.Overlays.Contains(nameof(GamePlayWindow)));
        for (var tap = 0; tap < 3; tap++)
        {
            // Each of the three taps earns one coin in the coin game, and these are added to the
            // award below.
            play.Game.TapAt(new Vector2(0, -300));
        }

        play.Game.RunUntil(() => play.Overlays.Contains("Circle2AwardWindow"));
        Assert.DoesNotContain(nameof(MoonAwardWindow), play.Overlays);

        // The quickest row of the master awards pays 120 gold; the three coins come on top.
        Assert.Equal(123, play.Result[2]);
        // The success and the best time are saved, but the moon level stays at 0 for this type of
        // scene.
        Assert.Equal(0, play.Saved.moonLevel);
        Assert.InRange(play.Saved.minTime, 1u, 8u);
        Assert.Equal(1u, play.Saved.success);
    }

    [Fact]
    public void AMasterAwardWhoseAdIsRefusedSaysSoAndStillLeavesTheScene()
    {
        using var play = Enter(columns: "Type: 2, TotalStar: '5,5,5,5,5', LimitedTime: 60, MoonLevel: '', BaseAward: 100");
        (play.Game.Record.infiniteAdTicket, play.Game.Record.adTicket) = (false, 0);
        play.Find("abc");
        play.Game.RunUntil(() => play.Overlays.Contains("Circle2AwardWindow"));

        // The award window closes as it runs the offer, so the offer must lead out, once, however often it is asked.
        var offer = (Action)play.Result[3]!;
        offer();
        offer();
        // Two calls must give one message box, and after it the scene still has to be left.
        Assert.Equal(1047, play.Game.Window<MsgBox>().MsgText.TextId);
        Assert.Single(play.Overlays, nameof(MsgBox));
        play.Game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
    }

    /// <summary>Offline, with no ticket and no hint in stock, neither help can be had: each says so, and costs no moon.</summary>
    [Fact]
    public void AHintOrAnExtraTimeThatNoAdCanPayForOfflineSaysSoCostsNoMoonAndTheClockGoesOn()
    {
        using var play = Enter();
        (play.Game.Record.adTicket, play.Game.Record.infiniteAdTicket, play.Game.Record.hintFindout) = (0, false, 0);
        play.Game.Tap(Panel(play).HintButton);
        Assert.Equal(1047, play.Game.Window<MsgBox>().MsgText.TextId);
        play.Game.RunUntil(() => !play.Overlays.Contains(nameof(MsgBox)));
        Assert.Null(play.HintedKey);

        play.Game.RunUntil(() => Panel(play).AdButton.Node.Active);
        play.Game.Tap(Panel(play).AdButton);
        Assert.Equal(1047, play.Game.Window<MsgBox>().MsgText.TextId);
        // The clock stands still while the message is up and goes on once it has gone: two seconds
        // later it shows exactly two less.
        Assert.True(Panel(play).Pause);

        play.Game.RunUntil(() => !play.Overlays.Contains(nameof(MsgBox)));
        var left = Panel(play).ShowTime;
        play.Game.Run(2);
        Assert.Equal(left - 2, Panel(play).ShowTime);
        // A refused request is not a use, so the finish below still pays the full three moons.
        Assert.Equal((0, 0), (Panel(play).UsedHint, Panel(play).UsedUrgent));

        play.Find("abc");
        play.Game.RunUntil(() => play.Overlays.Contains(nameof(MoonAwardWindow)));
        Assert.Equal(3, play.Result[2]);
    }

    /// <summary>Offline, a hint in stock needs no ad, and unlimited tickets stand in for one.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void OfflineAHintIsPaidFromTheStockOrByUnlimitedTickets(int stock, bool unlimited)
    {
        using var play = Enter();
        (play.Game.Record.adTicket, play.Game.Record.infiniteAdTicket, play.Game.Record.hintFindout) = (0, unlimited, stock);
        play.Game.Tap(Panel(play).HintButton);
        play.Game.Step(2);
        Assert.DoesNotContain(nameof(MsgBox), play.Overlays);
        // The stock ends at 0 in both cases, taken from 1 in the first and untouched in the
        // second. The hint counts as used whichever way it was paid.
        Assert.Equal(("a", 0, 1), (play.HintedKey, play.Game.Record.hintFindout, Panel(play).UsedHint));
    }

    [Fact]
    public void AHintAdClosedEarlyLeavesTheHintForLaterAndTheStartDoesNotRunTheClockBehindIt()
    {
        // Built without the local Enter, which would wait until the clock is running. Here the ad
        // has to open before that.
        using var play = new LogicPlay("<SceneTimeLogic />", Timed).Enter();
        AdAnswerTests.UseRealAds(play);
        play.Game.Network.IsReachable = true;
        play.Game.Run(1.5);
        play.Game.Tap(Panel(play).HintButton);
        play.Game.Run(3.5);
        // The start delay passes while the ad is open, and the clock must still be full.
        Assert.Equal(60, Panel(play).ShowTime);

        // Closed without a reward first, the ad gives no hint and counts no use, and the clock
        // starts. The second ad reports the reward before it closes, and then the hint appears.
        AdAnswerTests.Answer(AdvertisementManager.ShowAdCallbackState.Close);
        play.Game.Run(1);
        Assert.Null(play.HintedKey);
        Assert.True(Panel(play).ShowTime < 60);
        Assert.Equal(0, Panel(play).UsedHint);

        play.Game.Tap(Panel(play).HintButton);
        AdAnswerTests.Answer(AdvertisementManager.ShowAdCallbackState.Given);
        AdAnswerTests.Answer(AdvertisementManager.ShowAdCallbackState.Close);
        play.Game.Step(2);
        Assert.Equal("a", play.HintedKey);
        Assert.Equal(1, Panel(play).UsedHint);
    }

    /// <summary>Nothing in a timed scene switches the hour for a hint, so a key that the hour hides is pointed at where it stands, at once.</summary>
    [Fact]
    public void AHintForAKeyThatTheHourHidesPointsAtItAtOnceAndIsPaidOnce()
    {
        using var play = new LogicPlay(
            "<SceneTimeLogic />", Timed, keys: "e",
            lastKey: "<ActorVisibleManager /><ActorVisibleDayNight ActorVisibleManager='@.' Night='true' />").Enter();
        (play.Game.Record.adTicket, play.Game.Record.infiniteAdTicket, play.Game.Record.hintFindout) = (1, true, 2);
        play.Game.Run(3);

        // As a picture of its own would tell the hour: it is day, and the key shows only by night.
        play.Scene.EventHandler.ExecuteEvent(GlobalEventName.EventName_InitialDayNight, true);
        Assert.False(play.Key('e').Show);

        play.Game.Tap(Panel(play).HintButton);
        play.Game.Step(2);
        // The hint is there after two steps, and one of the two in stock has been paid although
        // the key is hidden.
        Assert.Equal(("e", 1, 1), (play.HintedKey, play.Game.Record.hintFindout, Panel(play).UsedHint));
    }

    /// <summary>
    /// Enters a timed scene and returns with the countdown running, so callers must not expect a
    /// full 60 seconds.
    /// </summary>
    internal static LogicPlay Enter(string logic = "<SceneTimeLogic />", string columns = Timed)
    {
        var play = new LogicPlay(logic, columns).Enter();

        // Offline, where a ticket is what lets the ad gate pay, and with ads that cost nothing.
        (play.Game.Record.adTicket, play.Game.Record.infiniteAdTicket) = (1, true);
        // Together with the two seconds of the scene's entry this outlasts the default start
        // delay, as the check below confirms.
        play.Game.Run(3);
        Assert.True(Panel(play).ShowTime < 60);
        return play;
    }

    /// <summary>
    /// Looked up anew at each call, so it gives the panel of the scene that is open now.
    /// </summary>
    private static TimeoutWindow Panel(LogicPlay play) => play.Scene.Node.Get<SceneTimeLogic>()!.TimeoutWindow;
}
