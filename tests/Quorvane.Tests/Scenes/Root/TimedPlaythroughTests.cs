using System.Globalization;

namespace Quorvane.Tests.Scenes;

public sealed class TimedPlaythroughTests
{
    [Theory]
    [InlineData(40)]
    [InlineData(41)]
    [InlineData(42)]
    public void AShippedSceneAgainstTheClockIsWonByTapsForThreeMoonsAndItsCoins(int sceneId)
    {
        using var game = TestGame.LoggedIn();
        game.EnterScene(sceneId);
        var info = game.Scene.SceneInfo;
        var result = game.WinTimedScene(coinTaps: 5);

        var coins = info.ResName == SceneTimeLogic.NoCoinsResName ? 0 : 5;
        var gold = coins + (3 * info.BaseAward * game.Record.GetDoubleGold());
        Assert.Equal(gold.ToString(CultureInfo.InvariantCulture), result.GoldText.Value);
        Assert.Equal(3, game.Scene.SceneData.moonLevel);
    }

    [Fact]
    public void SixteenTapsWithinTenSecondsLockTheSceneForFiveSecondsAndFindsCountToo()
    {
        using var game = TestGame.LoggedIn();
        game.EnterScene(40);
        for (var tap = 0; tap < 30; tap++)
        {
            game.TapAt(Vector2.Zero);
            game.Run(1);
        }

        Assert.DoesNotContain(nameof(FrequentlyClickWindow), game.OpenWindows);
        game.Run(11);

        game.TapKey("duck");
        for (var tap = 1; tap < 15; tap++)
        {
            game.Run(0.5);
            game.TapAt(Vector2.Zero);
        }

        game.Run(0.5);
        Assert.DoesNotContain(nameof(FrequentlyClickWindow), game.OpenWindows);
        game.TapAt(Vector2.Zero);
        Assert.Contains(nameof(FrequentlyClickWindow), game.OpenWindows);
        game.Run(4.5);
        Assert.Contains(nameof(FrequentlyClickWindow), game.OpenWindows);
        game.Run(1);
        Assert.DoesNotContain(nameof(FrequentlyClickWindow), game.OpenWindows);

        // The count starts afresh.
        game.TapAt(Vector2.Zero);
        Assert.DoesNotContain(nameof(FrequentlyClickWindow), game.OpenWindows);
    }
}
