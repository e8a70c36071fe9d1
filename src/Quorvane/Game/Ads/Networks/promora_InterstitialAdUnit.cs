/*
 * Supplies the word that PromoraAdUnit writes in its log lines.
 */
namespace Quorvane.Game;

public sealed class promora_InterstitialAdUnit : PromoraAdUnit
{
    protected override string Kind => "interstitial";
}
