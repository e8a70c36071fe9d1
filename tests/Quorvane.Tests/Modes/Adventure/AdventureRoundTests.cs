/*
 * Plays single rounds of an adventure run, entered directly without a lobby, and checks what
 * leaving and winning do to the clock, the gold and the scene's record. EnterRound returns once
 * the clock runs, so the tests can read the timer at once. The two theories at the end call the
 * reward formulas of RunAward without starting a game.
 */
using static Quorvane.Scenes.SceneLogicBase;

namespace Quorvane.Tests.Modes.Adventure;

public sealed class AdventureRoundTests
{
    [Fact]
    public void LeavingByTheMenuStopsTheClockAndPaysNothing()
    {
        using var run = new AdventureRun();
        run.EnterRound(151, GamePropType.Hint, remainTime: 3);
        var (gold, timer) = (run.Game.Record.gold, run.Timer);
        run.Game.Back();
        run.Game.Run(0.5);
        Assert.Contains(nameof(SetupMenuWindowMini), run.Game.OpenWindows);

        // The clock runs on under the menu.
        Assert.True(timer.ShowTime < 3);
        run.Game.Tap("Leave");
        Assert.True(timer.Pause);
        // The round had 3 seconds, so a clock that still ran would run out in this time and pay.
        run.Game.Run(30);
        Assert.Equal(gold, run.Game.Record.gold);
        Assert.Equal(0u, run.Record.success);
        Assert.DoesNotContain(nameof(SurvivalMoonAwardWindow), run.Game.OpenWindows);
        Assert.DoesNotContain(nameof(GamePlayWindow), run.Game.OpenWindows);
    }

    [Fact]
    public void AWonRoundCarriesTheWholeSecondsLeftAndTheBonusOn()
    {
        using var run = new AdventureRun();
        var data = run.EnterRound(152, GamePropType.ExtraTime, remainTime: 50);
        run.WinRound();
        var left = run.Timer.GetShowTime();
        // The cast drops the fraction before the bonus is added, so 41.7 seconds left carry on as
        // 41 plus the bonus.
        Assert.Equal((int)left + GameSetting.GetSingleton().AdventureAddTimePerRoundWhitOutProp, data.RemainTime);
        Assert.Equal(3, data.FinishedSceneCount);
        Assert.Equal(1u, run.Record.success);
        Assert.Equal(1u, run.Record.enter);
    }

    /// <summary>
    /// The threshold round itself counts: round 5 from threshold 2 gives rounds 2 to 5, so 4 * 40 *
    /// 2 = 320. A round below the threshold gives zero, not a negative sum.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 2, 0)]
    [InlineData(5, 1, 5)]
    [InlineData(5, 2, 4)]
    public void GoldCountsTheRoundsFromTheThreshold(int round, int threshold, int rounds) =>
        Assert.Equal(40 * rounds * 2, RunAward.RoundGold(40, round, threshold, doubling: 2));

    /// <summary>
    /// Each further round adds less: 5 rounds give 244, just under 5 * 49, and 20 rounds give 761
    /// of the 1000.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, 49)]
    [InlineData(5, 1000, 244)]
    [InlineData(20, 1000, 761)]
    public void ExperienceGrowsTowardsItsLimit(int round, int limit, int experience) =>
        Assert.Equal(experience, RunAward.Experience(round, SceneAdventureTimeLogic.ExpRate, limit));
}
