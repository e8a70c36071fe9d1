namespace Quorvane.Game;

/// <summary>What an <see cref="IAdvertiser"/> reports to.</summary>
public interface IAdvertiserCallback
{
    void OnInitial(bool result, string msg);

    void OnShowAd(AdvertisementManager.ShowAdCallbackState state, string placeId, string msg);
}
