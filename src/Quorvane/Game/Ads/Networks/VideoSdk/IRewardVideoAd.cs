namespace Quorvane.Game;

/// <summary>One loaded video of the rewarded-video network, shown at most once.</summary>
public interface IRewardVideoAd
{
    void SetRewardAdInteractionListener(IRewardAdInteractionListener listener);

    void SetDownloadListener(IAppDownloadListener listener);

    void ShowRewardVideoAd();
}
