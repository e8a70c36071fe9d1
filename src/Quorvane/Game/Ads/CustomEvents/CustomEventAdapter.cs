namespace MediationCustomEvent;

/// <summary>The manager of the ad network's custom events, one of the root's managers; it has nothing to set up or release yet.</summary>
public sealed class CustomEventAdapter : Singleton<CustomEventAdapter>, IManagerBase
{
    public bool DebugLogWindow;

    public void Initial()
    {
    }

    public void Release()
    {
    }
}
