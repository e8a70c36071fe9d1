/*
 * Differs from the interstitial unit only in the word logged.
 */
namespace Quorvane.Game;

public sealed class promora_RewardedAdUnit : PromoraAdUnit
{
    protected override string Kind => "rewarded";
}
