/*
 * Drives timed scenes by taps and simulated waiting, and checks the coin award, the lock on rapid
 * tapping, play without a time limit and a loss on time. Each test logs in its own TestGame,
 * enters a scene by number, then alternates taps with Run, whose argument is the seconds that
 * pass. The sizes of those waits are therefore part of what is tested.
 */
using System.Globalization;

namespace Quorvane.Tests.Scenes;

public sealed class TimedPlaythroughTests
{
    [Theory]
    [InlineData(40)]
    [InlineData(41)]
    [InlineData(42)]
    [InlineData(235)]
    [InlineData(237)]
    public void AShippedSceneAgainstTheClockIsWonByTapsForThreeMoonsAndItsCoins(int sceneId)
    {
        using var game = TestGame.LoggedIn();
        game.EnterScene(sceneId);
        var info = game.Scene.SceneInfo;

        // One hint, from the panel, keeps all three moons.
        (game.Record.hintFindout, game.Record.adTicket) = (1, 1);
        game.Run(2);
        game.Tap(game.Scene.Node.Get<SceneTimeLogic>()!.TimeoutWindow.HintButton);
        game.Run(2);
        // The count falling from 1 to 0 shows that the tap really spent the hint, so the three
        // moons below are won with one used.
        Assert.Equal(0, game.Record.hintFindout);
        var result = game.WinTimedScene(coinTaps: 5);

        var coins = info.ResName == SceneTimeLogic.NoCoinsResName ? 0 : 5;
        // Only the moon award is multiplied, not the coins: a base award of 10 and a factor of 2
        // would give 5 + 3 * 10 * 2 = 65.
        var gold = coins + (3 * info.BaseAward * game.Record.GetDoubleGold());
        Assert.Equal(gold.ToString(CultureInfo.InvariantCulture), result.GoldText.Value);
        Assert.Equal(3, game.Scene.SceneData.moonLevel);
    }

    [Fact]
    public void SixteenTapsWithinTenSecondsLockTheSceneForFiveSecondsAndFindsCountToo()
    {
        using var game = TestGame.LoggedIn();
        game.EnterScene(40);
        // Thirty taps a second apart pass the limit in total but not within any ten seconds, so
        // the window must stay closed.
        for (var tap = 0; tap < 30; tap++)
        {
            game.TapAt(Vector2.Zero);
            game.Run(1);
        }

        Assert.DoesNotContain(nameof(FrequentlyClickWindow), game.OpenWindows);
        // Eleven seconds let the slow taps drop out of the ten-second span, so the find below
        // counts as tap one.
        game.Run(11);

        game.TapKey("duck");
        for (var tap = 1; tap < 15; tap++)
        {
            game.Run(0.5);
            game.TapAt(Vector2.Zero);
        }

        // The find and fourteen taps make fifteen in about 7 seconds; the next, at about 7.5, is
        // the sixteenth.
        game.Run(0.5);
        Assert.DoesNotContain(nameof(FrequentlyClickWindow), game.OpenWindows);
        game.TapAt(Vector2.Zero);
        Assert.Contains(nameof(FrequentlyClickWindow), game.OpenWindows);
        // The checks at 4.5 and 5.5 seconds bracket the five-second lock.
        game.Run(4.5);
        Assert.Contains(nameof(FrequentlyClickWindow), game.OpenWindows);
        game.Run(1);
        Assert.DoesNotContain(nameof(FrequentlyClickWindow), game.OpenWindows);

        // The count starts afresh.
        game.TapAt(Vector2.Zero);
        Assert.DoesNotContain(nameof(FrequentlyClickWindow), game.OpenWindows);
    }

    [Fact]
    public void WithoutATimeLimitTheClockNeverRunsOutAndTheEndHasNoCoinGame()
    {
        using var game = TestGame.LoggedIn();
        game.EnterScene(41);
        var panel = game.Scene.Node.Get<SceneTimeLogic>()!.TimeoutWindow;
        Assert.Equal("NewTimeoutWindow", panel.Node.Name.Replace("(Clone)", ""));
        game.Run(300);
        Assert.DoesNotContain(nameof(FailedWindow), game.OpenWindows);
        // A scene with no limit shows as a zero life time and an empty clock text, even after 300
        // seconds.
        Assert.Equal((0f, ""), (panel.AllLifeTime, panel.TimeText.Value));

        game.FindKeys(game.Scene.SceneInfo.GetMission());
        game.RunUntil(() => game.OpenWindows.Contains(nameof(MoonAwardWindow)));
        Assert.DoesNotContain(nameof(GamePlayWindow), game.OpenWindows);
        Assert.False(game.Window<MoonAwardWindow>().TimeImage.Node.Active);
    }

    [Fact]
    public void TheLastTrainIsLostWhenTheTimeRunsOutAndThePlayerLeaves()
    {
        using var game = TestGame.LoggedIn();
        game.EnterScene(40);
        game.FindKeys(3);
        game.RunUntil(() => game.OpenWindows.Contains(nameof(FailedWindow)), seconds: 200);
        game.Run(1);
        game.Tap("Leave");
        game.RunUntil(() => game.OpenWindows is [nameof(MainWindow)]);
        var record = game.Record.GetScene("terminus")!;
        // A lost visit still leaves a record, but with no success and no moons.
        Assert.Equal((0u, 0), (record.success, record.moonLevel));

        // Keys never stay found from one visit to the next.
        game.EnterScene(40);
        Assert.Empty(game.FoundKeys);
    }
}
