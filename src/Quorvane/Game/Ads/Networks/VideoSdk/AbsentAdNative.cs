namespace Quorvane.Game;

/// <summary>
/// The loader where the rewarded-video network's SDK is not on the machine: every load fails, so the units stay never
/// ready and the refresh keeps trying.
/// </summary>
public sealed class AbsentAdNative : IAdNative
{
    public const int ErrorCode = -1;

    public void LoadRewardVideoAd(AdSlot slot, IRewardVideoAdListener listener) =>
        listener.OnError(ErrorCode, "The rewarded-video SDK is not on this machine.");
}
