/*
 * Plays survival runs on two plain timed rounds and checks the clock, the extension offer, the pay
 * and the records. SurvivalPlay builds the game and moves it on: Start leads to the first running
 * countdown, WinRound to the next one, and LoseRound waits for the result's parameters. Settings
 * and earlier records have to be in place before Start. The outcome is read from the panel, the
 * run's data and the record of the main scene, which stands for the whole run.
 */
namespace Quorvane.Tests.Modes;

public sealed class SurvivalLogicTests
{
    [Fact]
    public void AWonRoundHandsItsWholeSecondsLeftAndTheBonusToTheNextRoundOfTheShuffledPoolRoundAndRound()
    {
        using var play = new SurvivalPlay().Start();
        var first = play.Scene.SceneInfo.SceneId;
        var order = new List<int> { first };
        Assert.Equal((30, 1), (play.Panel.ShowTime, play.Data.FinishedSceneCount));
        Assert.False(play.Panel.ShowHintButton);
        Assert.Equal((SurvivalPlay.MainId, SurvivalPlay.MainId), (play.Game.Record.lastSceneId, play.Game.Record.lastMasterSceneId));

        play.Game.Run(7.3);
        // ShowTime has to be read before the win, since the next round's clock starts from it.
        var left = play.Panel.ShowTime;
        play.WinRound();
        order.Add(play.Scene.SceneInfo.SceneId);
        Assert.Equal(left + GameSetting.GetSingleton().SurvivalAddTimePerRound, play.Panel.ShowTime);
        // The main scene's success trails the wins while the run goes on: one win leaves it at 0
        // and two wins leave it at 1.
        Assert.Equal((2, 1u, 0u), (play.Data.FinishedSceneCount, play.Main.enter, play.Main.success));
        Assert.DoesNotContain(play.Scene.KeyActorList, key => key.IsFound);

        play.WinRound();
        order.Add(play.Scene.SceneInfo.SceneId);
        // The ids 130 and 131 add up to 261, so 261 - first is the other round, whichever the
        // shuffle put first.
        Assert.Equal([first, 261 - first, first], order);
        Assert.Equal([1, 2, 3], play.Banners);
        Assert.Equal((1u, 1u), (play.Main.success, play.Main.totalTime));
        Assert.Equal((SurvivalPlay.MainId, SurvivalPlay.MainId), (play.Game.Record.lastSceneId, play.Game.Record.lastMasterSceneId));
    }

    [Fact]
    public void ARunThatEndsInRoundFourShowsThreeRoundsAndPaysForThemAndKeepsThemAsTheWeeksBest()
    {
        // The limit is raised to 1000 so that the 964 experience expected below stays under it.
        using var play = new SurvivalPlay(settings: ("ActivtyAwardExpLimit", "1000"));
        play.Start();
        for (var round = 1; round < 4; round++)
        {
            play.WinRound();
        }

        var result = play.LoseRound();
        // Gold counts the round that was lost, 10 for each of 4 rounds, while the text shows the 3
        // that were won.
        Assert.Equal([10 * 4, 964, "3", play.Data.MainSceneInfo, true, TimeUpTexts.ResultTitleTextId], result);
        Assert.Equal((3u, 3u), (play.Main.success, play.Main.totalTime));
        Assert.InRange(play.Main.lastFinishTime, play.RefreshTime - RunRecords.RankWeekSeconds, play.RefreshTime);
        Assert.Equal(3u, play.Game.Record.GetSurvivalRankWeekLevel(play.RefreshTime));
    }

    [Theory]
    [InlineData(5, 3, 5)] // A week's best is not lowered by a later run of the same week.
    [InlineData(2, 3, 3)]
    public void ALaterRunOfTheWeekRaisesItsBestOnly(uint weekBest, int rounds, uint kept)
    {
        using var play = new SurvivalPlay();
        play.Main.SetTotalTime(weekBest);
        // A finish 1000 seconds before the refresh lies in the current week, so the earlier best
        // competes with this run: 5 against 3 stays 5, and 2 against 3 becomes 3.
        play.Main.SetLastFinishTime(play.RefreshTime - 1000);
        play.Start();
        for (var round = 1; round <= rounds; round++)
        {
            play.WinRound();
        }

        play.LoseRound();
        Assert.Equal(kept, play.Main.totalTime);
    }

    [Theory]
    [InlineData(1000, 0u)] // No refresh time is known: the week is not written, the best still is.
    [InlineData(0, 2u)] // The test's week, which replaces a best of an earlier week.
    public void AWeeksBestNeedsAKnownWeekAndOneFromAnEarlierWeekGivesWay(long refreshTime, uint week)
    {
        using var play = new SurvivalPlay();
        play.Main.SetTotalTime(9);
        // A finish time of 1 lies far before the current week, so the best of 9 is out of date
        // once the week is known. A refreshTime of 0 makes Start use the play's own RefreshTime.
        play.Main.SetLastFinishTime(1);
        play.Start(refreshTime);
        play.WinRound();
        play.WinRound();
        play.LoseRound();
        Assert.Equal(2u, play.Main.success);
        Assert.Equal(week == 0 ? 9u : week, play.Main.totalTime);
    }

    [Fact]
    public void ARunLostInItsFirstRoundRecordsNothingAndPaysForTheRoundsAboveTheBase()
    {
        // A base of 2 is more than the one round reached, and the gold comes out as 0, not below
        // it.
        using var play = new SurvivalPlay(settings: ("SurvivalAwardGoldBase", "2")).Start();
        var result = play.LoseRound();
        Assert.Equal((0, "0"), (result[0], result[2]));
        Assert.Equal((0u, 0u, 0L), (play.Main.success, play.Main.totalTime, play.Main.lastFinishTime));
    }

    [Fact]
    public void TheRunsLastExtensionSwitchesTheOfferOffForTheRestOfTheRun()
    {
        // A setting of 2 starts the run with 1 extension left, and the two taken below bring it to
        // 0 and then to -1, which is the state with the offer off.
        using var play = new SurvivalPlay(settings: ("SurvivalExtendTimes", "2")).Start();
        var ads = new Ads();
        GameFollow.GetSingleton().RegisterFollow(ads);
        Assert.True(play.Panel.EnableUrgent);
        for (var extension = 0; extension < 2; extension++)
        {
            // The button becomes active only when time is short, so every extension has to wait
            // for it before the tap.
            play.Game.RunUntil(() => play.Panel.AdButton.Node.Active);
            play.Game.Tap(play.Panel.AdButton);
            play.Game.Step(2);
        }

        Assert.Equal((-1, false, false), (play.Data.RemainExtendTimes, play.Panel.EnableUrgent, play.Panel.IsUrgent));

        // The extra time serves the run, so its ads are the main scene's, not the round's.
        Assert.Equal([SurvivalPlay.MainId, SurvivalPlay.MainId], ads.Seen);
        play.WinRound();
        Assert.False(play.Panel.EnableUrgent);
        // The countdown is followed below 5 seconds, where the offer would otherwise be due. The
        // limit of 200 seconds leaves room for the time gained by the extensions and the won
        // round.
        play.Game.RunUntil(() => play.Panel.ShowTime < 5, seconds: 200);
        Assert.False(play.Panel.IsUrgent);
    }

    [Fact]
    public void WithNoExtensionsEveryRoundOpensWithTheOfferOff()
    {
        // A setting of 0 gives -1 at once, the same value that a run reaches after its last
        // extension.
        using var play = new SurvivalPlay(settings: ("SurvivalExtendTimes", "0")).Start();
        Assert.Equal((-1, false), (play.Data.RemainExtendTimes, play.Panel.EnableUrgent));
    }

    [Fact]
    public void TheBackKeyKeepsTheClockAndLeavingByTheMenuStopsTheAlarmAndPaysNothing()
    {
        using var play = new SurvivalPlay().Start();
        // The alarm must be sounding before the player leaves, or its absence afterwards would
        // prove nothing.
        play.Game.RunUntil(() => play.Panel.IsUrgent);
        Assert.Contains("timed/alarm", play.Game.AudibleSounds);

        play.Game.Back();
        play.Game.Run(1);
        Assert.True(play.Panel.IsAlive());
        Assert.Equal("Take your time.\nIf you leave, the whole run ends here.", play.Game.Window<SetupMenuWindowMini>().TipText!.Text);

        play.Game.Tap("Leave");
        play.Game.RunUntil(() => play.Game.OpenWindows is ["MainWindow"]);
        // A hundred seconds is well past the 30-second clock, so a countdown that was still
        // running would have ended and shown a result.
        play.Game.Run(100);
        Assert.DoesNotContain("timed/alarm", play.Game.AudibleSounds);
        Assert.Null(play.Result);
        Assert.Equal((0u, 0u), (play.Main.success, play.Main.enter));
    }

    [Fact]
    public void AtTimeUpTheAlarmStopsAndNeitherTheMenuNorTheBackKeyCanLoseTheResult()
    {
        using var play = new SurvivalPlay().Start();
        // One round is won first, so that there is a count of 1 which the menu or the back key
        // could lose.
        play.WinRound();
        play.Game.RunUntil(() => play.Panel.IsUrgent, seconds: 100);
        Assert.Contains("timed/alarm", play.Game.AudibleSounds);
        // The logic's GamePlayWindow is set at time up, before the result opens, and the back key
        // is tried in that gap.
        play.Game.RunUntil(() => play.Logic.GamePlayWindow is not null, seconds: 100);
        play.Game.Step(2);
        Assert.DoesNotContain("timed/alarm", play.Game.AudibleSounds);
        Assert.StartsWith("Time's up! Tap anywhere", play.Logic.GamePlayWindow!.TipsText!.Text, StringComparison.Ordinal);

        play.Game.Back();
        play.Game.Run(1);
        Assert.DoesNotContain(nameof(SetupMenuWindowMini), play.Game.OpenWindows);
        Assert.Equal("1", play.LoseRound()[2]);
        Assert.Equal(1u, play.Main.success);
    }

    [Fact]
    public void ARoundThatCannotLoadEndsTheSwitchAndLeadsToTheMainWindow()
    {
        using var play = new SurvivalPlay(rounds: "131");
        // The bundle is empty and 131 is the only round, so the run fails on its first load. Start
        // can't be used here, because it would wait for a countdown that never comes.
        play.Game.Install("scenes_scene131", new TestBundle());
        Assert.True(LoadingManager.GetSingleton().SwitchTo(new SurvivalMainSceneTarget(SurvivalPlay.MainId, play.RefreshTime), null));
        play.Game.RunUntil(() => play.Game.OpenWindows is ["MainWindow"] && !LoadingManager.GetSingleton().IsSwitching);
        // Taking the errors also shows that the failure was logged and not just passed over.
        Assert.Contains("Load scene error", play.Game.TakeErrors());
    }

    /// <summary>
    /// Notes the scene that each time-up ad is reported for, in order, with -1 for a report without
    /// a scene. Ads of other types are left out, so the list's length is the number of extensions
    /// paid for by an ad.
    /// </summary>
    private sealed class Ads : FollowBase
    {
        public List<int> Seen { get; } = [];

        public override void OnWatchAd(FollowWatchAdType type, SceneInfo? info)
        {
            if (type == FollowWatchAdType.Timeout)
            {
                Seen.Add(info?.SceneId ?? -1);
            }
        }
    }
}
