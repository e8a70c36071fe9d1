namespace Quorvane.Game;

/// <summary>Hears what the player does with a shown video of the rewarded-video network.</summary>
public interface IRewardAdInteractionListener
{
    void OnAdShow();

    /// <summary>A tap on the bar that promotes an app.</summary>
    void OnAdVideoBarClick();

    void OnAdClose();

    /// <summary>The video has played to its end; it may still be open.</summary>
    void OnVideoComplete();

    void OnVideoError();

    /// <summary>The network's own check of the reward, which the game does not rely on.</summary>
    void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName);
}
