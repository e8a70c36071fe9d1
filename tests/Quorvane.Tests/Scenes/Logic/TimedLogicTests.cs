namespace Quorvane.Tests.Scenes;

public sealed class TimedLogicTests
{
    /// <summary>A minute to find three of five keys, with three hints.</summary>
    private const string Timed = "Type: 1, LimitedTime: 60, MoonLevel: '', Hint: 3";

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
            play.Find(play.HintedKey!);
        }

        for (var grant = 0; grant < extraTimes; grant++)
        {
            play.Game.RunUntil(() => Panel(play).AdButton.Node.Active);
            play.Game.Tap(Panel(play).AdButton);
        }

        for (var revival = 0; revival < revivals; revival++)
        {
            play.Game.RunUntil(() => play.Overlays.Contains(nameof(FailedWindow)), seconds: 200);
            play.Choose("Revive");
            play.Game.Run(1);
            Assert.DoesNotContain(nameof(FailedWindow), play.Overlays);
        }

        play.Find(string.Concat("abcde".Where(key => !play.FoundKeys.Contains(key)).Take(3 - play.FoundKeys.Length)));
        play.Game.RunUntil(() => play.Overlays.Contains(nameof(MoonAwardWindow)));
        Assert.Equal((hints, extraTimes + revivals), (Panel(play).UsedHint, Panel(play).UsedUrgent));
        Assert.Equal(moons, play.Result[2]);
        Assert.Equal(moons, play.Saved.moonLevel);
    }

    private static LogicPlay Enter(string logic = "<SceneTimeLogic />", string columns = Timed)
    {
        var play = new LogicPlay(logic, columns).Enter();

        // Offline, where a ticket is what lets the ad gate pay, and with ads that cost nothing.
        (play.Game.Record.adTicket, play.Game.Record.infiniteAdTicket) = (1, true);
        play.Game.Run(3);
        Assert.True(Panel(play).ShowTime < 60);
        return play;
    }

    private static TimeoutWindow Panel(LogicPlay play) => play.Scene.Node.Get<SceneTimeLogic>()!.TimeoutWindow;
}
