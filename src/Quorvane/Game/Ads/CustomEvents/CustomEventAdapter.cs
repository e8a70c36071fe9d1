namespace MediationCustomEvent;

/// <summary>The manager of the custom events, placed under the root when the mediation SDK ships; it has no work yet.</summary>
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
