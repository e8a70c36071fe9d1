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
}
