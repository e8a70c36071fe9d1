namespace Quorvane.Game;

/// <summary>Hears how a load of the rewarded-video network ends.</summary>
public interface IRewardVideoAdListener
{
    void OnError(int code, string message);

    void OnRewardVideoAdLoad(IRewardVideoAd ad);

    /// <summary>The video is on the phone, so it plays without waiting.</summary>
    void OnRewardVideoCached();

    void OnExpressRewardVideoAdLoad(IRewardVideoAd ad);
}
