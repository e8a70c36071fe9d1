namespace MediationCustomEvent;

/// <summary>The bridge of one platform to the mediation SDK: its requests come in as events, the answers go out.</summary>
public interface ICustomEventProxy
{
    /// <summary>The mediation SDK asks the custom events to set up; the argument is none.</summary>
    event EventHandler<AdEventArgs?>? OnInitialAd;

    event EventHandler<AdEventArgs?>? OnLoadAd;

    event EventHandler<AdEventArgs?>? OnShowAd;

    void Initial();

    void InitialResponse();

    void StateResponse(string name, AdvertisementManager.ShowAdCallbackState state, CustomEventError err);
}
