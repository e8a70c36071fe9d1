namespace Quorvane.Game;

/// <summary>
/// The second network's units, which log and never show. Its set-up only keeps its inputs: it reports nothing and builds
/// no units until someone calls <see cref="AdUnitManager.BeginUpdateAdUnit"/>.
/// </summary>
public class promora_AdUnitManager : AdUnitManager
{
    public override string AdName => "promora";

    public override bool SupportPlatform() => OnAPhone;

    /// <summary>The unit comes back without its set-up.</summary>
    public override AdUnitBase? NewAdUnit(int type, int id) => UnitWithCodeId(type, id, _ => type switch
    {
        AdvertisementManager.Rewarded => new promora_RewardedAdUnit(),
        AdvertisementManager.Interstitial => new promora_InterstitialAdUnit(),
        _ => null,
    });
}
