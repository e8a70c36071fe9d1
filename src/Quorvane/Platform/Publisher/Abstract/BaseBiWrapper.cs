namespace Velmora.Abstract;

/// <summary>
/// What the publisher's analytics SDK offers: events and error logs. Nothing in this edition implements or calls
/// it.
/// </summary>
public abstract class BaseBiWrapper
{
    protected BaseBiWrapper()
    {
    }

    public abstract void TrackEvent(string eventName, string jsonProperties);

    public abstract void LogError(string message, string stackTrace);
}
