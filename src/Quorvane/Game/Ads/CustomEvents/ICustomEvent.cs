namespace MediationCustomEvent;

/// <summary>A network that the mediation SDK loads by name, answering each step through the action it is given.</summary>
public interface ICustomEvent
{
    string GetName();

    bool Enable { get; }

    bool Initial(Action<CustomEventError> initFunc);

    void LoadAd(Action<CustomEventError> loadedFunc);

    void ShowAd(Action<AdvertisementManager.ShowAdCallbackState> adFunc);
}
