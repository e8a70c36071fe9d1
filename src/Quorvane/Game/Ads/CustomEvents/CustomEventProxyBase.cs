namespace MediationCustomEvent;

/// <summary>
/// What the bridges of both platforms share: the three events, raised only when someone listens, and the answers to the
/// mediation SDK, which have nothing to talk to yet.
/// </summary>
public abstract class CustomEventProxyBase : ICustomEventProxy
{
    public event EventHandler<AdEventArgs?>? OnInitialAd;

    public event EventHandler<AdEventArgs?>? OnLoadAd;

    public event EventHandler<AdEventArgs?>? OnShowAd;

    public void Initial()
    {
    }

    public void InitialResponse()
    {
    }

    public void StateResponse(string name, AdvertisementManager.ShowAdCallbackState state, CustomEventError err)
    {
    }

    protected void RaiseInitialAd() => OnInitialAd?.Invoke(this, AdEventArgs.Empty);

    protected void RaiseLoadAd(string name) => OnLoadAd?.Invoke(this, new AdEventArgs(name));

    protected void RaiseShowAd(string name) => OnShowAd?.Invoke(this, new AdEventArgs(name));
}
