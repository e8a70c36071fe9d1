namespace Velmora.Abstract;

/// <summary>
/// The base of a bridge to the publisher's service-monitoring SDK (reports of HTTP calls). Nothing in this edition
/// implements or calls it, so only the base itself is declared and none of that SDK's operations.
/// </summary>
public abstract class BaseRumWrapper
{
    protected BaseRumWrapper()
    {
    }
}
