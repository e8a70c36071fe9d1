/*
 * Plays whole adventure runs from the lobby by taps and game time, and checks that a run which
 * ends by its clock pays once, while one left by the menu pays nothing. AdventureRun drives the
 * game, and MissionListener, registered with GameFollow, notes which scene names are announced as
 * completed.
 */
namespace Quorvane.Tests.Modes.Adventure;

public sealed class AdventureRunTests
{
    [Fact]
    public void ARunGoesFromTheLobbyThroughWonRoundsToItsResultAndPaysOnce()
    {
        using var run = new AdventureRun();
        var missions = new MissionListener();
        GameFollow.GetSingleton().RegisterFollow(missions);
        var stamina = run.Game.Record.stamina;
        run.OpenLobbyAndStart();
        Assert.Equal(stamina - 5, run.Game.Record.stamina);
        run.PickAndEnter();
        Assert.InRange(run.Timer.ShowTime, 88, 90);

        run.WinRound();
        // A won round inside the run announces no mission. The one announcement comes at the end,
        // under the name of the whole mode.
        Assert.Empty(missions.Scenes);
        var data = run.Logic.AdventureData;
        Assert.Equal(2, data.FinishedSceneCount);
        // The run began with 90 seconds. Up to 40 may go on the finds and 20 come as the bonus, so
        // 70 to 110 are left.
        Assert.InRange(data.RemainTime, 90 - 40 + 20, 90 + 20);
        var left = data.RemainTime;
        run.PickAndEnter(1);
        Assert.InRange(run.Timer.ShowTime, left - 2, left);

        // Time runs out in round 2: one round won.
        var gold = run.Game.Record.gold;
        run.Game.RunUntil(() => run.Game.OpenWindows.Contains(nameof(SurvivalMoonAwardWindow)), seconds: 200);
        // The pay is worked out for round 2, the one in which the clock ran out.
        var paid = RunAward.RoundGold(40, 2, 1, 1);
        Assert.Equal(gold + paid, run.Game.Record.gold);
        Assert.Equal(["adventuremode"], missions.Scenes);
        Assert.Equal(1u, run.Record.success);
        Assert.Equal(1u, run.Record.totalTime);

        // The result window stays open here, and more time on it must not pay again.
        run.Game.Run(5);
        Assert.Equal(gold + paid, run.Game.Record.gold);

        run.Game.Tap(run.Game.Window<SurvivalMoonAwardWindow>().ExitButton);
        run.Game.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching);
        // Restarting and logging in again shows that the record outlives the running game.
        run.Game.RestartLoggedIn();
        Assert.Equal((1u, 1u), (run.Record.success, run.Record.totalTime));
    }

    [Fact]
    public void ARunLeftByTheMenuPaysNothingHoweverLongThePlayerWaits()
    {
        using var run = new AdventureRun();
        run.OpenLobbyAndStart();
        run.PickAndEnter();
        var gold = run.Game.Record.gold;

        run.Game.Back();
        run.Game.Run(0.5);
        Assert.Equal("The adventure's clock keeps running.\nIf you leave, the whole run ends here.",
            run.Game.Window<SetupMenuWindowMini>().TipText!.Text);
        run.Game.Tap("Leave");
        // This is more than twice the 90 seconds of the first round, so a clock left running would
        // have ended the run and paid.
        run.Game.Run(200);
        Assert.Equal(gold, run.Game.Record.gold);
        Assert.Equal(0u, run.Record.success);
        Assert.DoesNotContain(nameof(SurvivalMoonAwardWindow), run.Game.OpenWindows);
    }

    /// <summary>The scenes whose mission the followers and the achievements hear of.</summary>
    private sealed class MissionListener : FollowBase
    {
        public List<string> Scenes { get; } = [];

        public override void OnSceneMissionCompleted(SceneInfo info) => Scenes.Add(info.SceneName);
    }
}
