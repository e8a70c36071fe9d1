/*
 * Checks how ads answer a running scene: a rewarded hint, and the doubling of a result's gold.
 * Each test enters a LogicPlay, calls UseRealAds so that the reward has to come from an ad, and
 * then plays the network's part itself by sending states through Answer.
 */
using static Quorvane.Game.AdvertisementManager;

namespace Quorvane.Tests.Scenes;

public sealed class AdAnswerTests
{
    [Fact]
    public void AnAdClosedEarlyEarnsNoHintAndOneThatOutlivesTheSceneIsDropped()
    {
        using var play = new LogicPlay().Enter();
        UseRealAds(play);
        play.TapHint();
        Answer(ShowAdCallbackState.Close);
        Assert.Null(play.HintedKey);

        play.TapHint();
        Assert.True(SoundManager.GetSingleton().Mute);
        // Entering again while the ad is still out replaces the scene that asked for the hint, so
        // the late Given and Close must change nothing in the new one.
        play.Enter();
        Answer(ShowAdCallbackState.Given);
        Answer(ShowAdCallbackState.Close);
        Assert.Null(play.HintedKey);
        Assert.Empty(play.Game.TakeErrors());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADoublingThatIsRefusedOrClosedEarlyPaysNothingAndStillLeaves(bool hasAd)
    {
        using var play = new LogicPlay(columns: "Type: 2, TotalStar: '5,5,5,5,5', BaseAward: 100").Enter();
        play.Find("abc");
        UseRealAds(play, hasAd);
        var before = play.Game.Record.gold;

        ((Action)play.Result[3]!)();
        Answer(ShowAdCallbackState.Close);

        Assert.Equal(["MainWindow opens(1, False)"], play.FinishSwitch());
        Assert.Equal(before, play.Game.Record.gold);
    }

    internal static void UseRealAds(LogicPlay play, bool ready = true)
    {
        // Empties what could stand in for an ad: hints in stock, the endless ticket and single
        // tickets.
        var record = play.Game.Record;
        (record.hintFindout, record.infiniteAdTicket, record.adTicket) = (0, false, 0);
        AdvertisementManager.GetSingleton().Advertiser = new TestAdNetwork(ready);
    }

    internal static void Answer(ShowAdCallbackState state) => AdvertisementManager.GetSingleton().OnShowAd(state, "", "");
}
