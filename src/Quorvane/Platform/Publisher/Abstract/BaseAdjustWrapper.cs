namespace Velmora.Abstract;

/// <summary>
/// The base of a bridge to the publisher's attribution SDK (its set-up and event tracking). Nothing in this edition
/// implements or calls it, so only the base itself is declared and none of that SDK's operations.
/// </summary>
public abstract class BaseAdjustWrapper
{
    protected BaseAdjustWrapper()
    {
    }
}
