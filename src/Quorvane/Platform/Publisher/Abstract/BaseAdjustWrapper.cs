namespace Velmora.Abstract;

/// <summary>
/// What the publisher's attribution SDK offers: its set-up and event tracking. Nothing in this edition implements
/// or calls it.
/// </summary>
public abstract class BaseAdjustWrapper
{
    protected BaseAdjustWrapper()
    {
    }

    public abstract void Initialize(string appToken, bool sandbox);

    public abstract void TrackEvent(string eventToken);

    public abstract void TrackRevenue(string eventToken, double amount, string currency);
}
