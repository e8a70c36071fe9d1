namespace Velmora.Abstract;

/// <summary>
/// What the publisher's service-monitoring SDK offers: reports of HTTP calls. Nothing in this edition implements or
/// calls it.
/// </summary>
public abstract class BaseRumWrapper
{
    protected BaseRumWrapper()
    {
    }

    public abstract void TrackHttpRequest(string url, string method, int statusCode, long milliseconds);

    public abstract void TrackHttpFailure(string url, string method, string reason);
}
