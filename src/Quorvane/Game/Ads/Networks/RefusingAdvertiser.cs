namespace Quorvane.Game;

/// <summary>
/// What the older direct adapters share: their set-up refuses at once, no platform supports them, and the events that
/// their network delivers go to a callback that is never given, so they are only logged.
/// </summary>
public abstract class RefusingAdvertiser : Component, IAdvertiser
{
    protected IAdvertiserCallback? mCallback;
    protected AdvertisementSetting mAdSetting = new();

    public abstract string AdName { get; }

    public bool Initial(string userId, IAdvertiserCallback cb, AdvertisementSetting adSetting) => false;

    public virtual bool ShowAD(int type) => true;

    public virtual bool IsReady(int type) => false;

    public void Release()
    {
    }

    public bool SupportPlatform() => false;

    /// <summary>Logs an event of the network, if given a line, and passes it on when there is a callback to take it.</summary>
    protected void Relay(AdvertisementManager.ShowAdCallbackState state, string? log, string placeId, string msg = "")
    {
        if (log is not null)
        {
            Log.Info(log);
        }

        mCallback?.OnShowAd(state, placeId, msg);
    }

    /// <summary>Tells the callback, if any, that the set-up is done.</summary>
    protected void ReportInitial() => mCallback?.OnInitial(true, "");
}
