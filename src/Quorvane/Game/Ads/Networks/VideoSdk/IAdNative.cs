namespace Quorvane.Game;

/// <summary>The rewarded-video network's ad loader. It answers each request once, on the main thread.</summary>
public interface IAdNative
{
    void LoadRewardVideoAd(AdSlot slot, IRewardVideoAdListener listener);
}
