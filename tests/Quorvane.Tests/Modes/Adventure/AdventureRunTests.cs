namespace Quorvane.Tests.Modes.Adventure;

public sealed class AdventureRunTests
{
    [Fact]
    public void ARunGoesFromTheLobbyThroughWonRoundsToItsResultAndPaysOnce()
    {
        using var run = new AdventureRun();
        var stamina = run.Game.Record.stamina;
        run.OpenLobbyAndStart();
        Assert.Equal(stamina - 5, run.Game.Record.stamina);
        run.PickAndEnter();
        Assert.InRange(run.Timer.ShowTime, 88, 90);

        run.WinRound();
        var data = run.Logic.AdventureData;
        Assert.Equal(2, data.FinishedSceneCount);
        Assert.InRange(data.RemainTime, 90 - 40 + 20, 90 + 20);
        var left = data.RemainTime;
        run.PickAndEnter(1);
        Assert.InRange(run.Timer.ShowTime, left - 2, left);

        // Time runs out in round 2: one round won.
        var gold = run.Game.Record.gold;
        run.Game.RunUntil(() => run.Game.OpenWindows.Contains(nameof(SurvivalMoonAwardWindow)), seconds: 200);
        var paid = SceneAdventureTimeLogic.AwardGold(40, 2, 1, 1);
        Assert.Equal(gold + paid, run.Game.Record.gold);
        Assert.Equal(1u, run.Record.success);
        Assert.Equal(1u, run.Record.totalTime);

        run.Game.Run(5);
        Assert.Equal(gold + paid, run.Game.Record.gold);
    }
}
