namespace Velmora.Abstract;

/// <summary>
/// What the publisher's social-network SDK offers: friends, sharing and requests. Nothing in this edition
/// implements or calls it.
/// </summary>
public abstract class BaseFacebookWrapper
{
    protected BaseFacebookWrapper()
    {
    }

    public abstract void GetFriends();

    public abstract void ShareLink(string url, string quote);

    public abstract void SendRequest(string message, IReadOnlyList<string> friendIds);
}
