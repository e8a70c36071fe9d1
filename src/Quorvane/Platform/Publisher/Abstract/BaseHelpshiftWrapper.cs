namespace Velmora.Abstract;

/// <summary>
/// What the publisher's help-desk SDK offers: the conversation, the FAQ and the unread count. Nothing in this
/// edition implements or calls it.
/// </summary>
public abstract class BaseHelpshiftWrapper
{
    protected BaseHelpshiftWrapper()
    {
    }

    public abstract void ShowConversation();

    public abstract void ShowFaqs();

    public abstract void RequestUnreadMessagesCount();
}
