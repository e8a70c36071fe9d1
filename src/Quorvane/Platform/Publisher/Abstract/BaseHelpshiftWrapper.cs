namespace Velmora.Abstract;

/// <summary>
/// The base of a bridge to the publisher's help-desk SDK (the conversation, the FAQ and the unread count). Nothing in
/// this edition implements or calls it, so only the base itself is declared and none of that SDK's operations.
/// </summary>
public abstract class BaseHelpshiftWrapper
{
    protected BaseHelpshiftWrapper()
    {
    }
}
