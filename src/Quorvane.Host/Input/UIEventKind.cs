namespace Quorvane.Host;

/// <summary>One of the <see cref="UIEvents"/>: who handles it, and how it reaches them.</summary>
public sealed class UIEventKind<TEvent>
    where TEvent : UIEvent
{
    private readonly Predicate<Component> mHandles;
    private readonly Action<Component, TEvent> mDeliver;

    internal UIEventKind(Predicate<Component> handles, Action<Component, TEvent> deliver) =>
        (mHandles, mDeliver) = (handles, deliver);

    /// <summary>Gives the event to every running component of the node that handles it. A failing handler is logged.</summary>
    public void Send(Node? node, TEvent data)
    {
        foreach (var component in node is null ? [] : node.Components)
        {
            SendTo(component, data);
        }
    }

    /// <summary>As <see cref="Send"/>, to one component alone.</summary>
    public void SendTo(Component component, TEvent data)
    {
        if (component.IsRunning && mHandles(component))
        {
            try
            {
                mDeliver(component, data);
            }
            catch (Exception failure)
            {
                Log.Exception(failure, component);
            }
        }
    }

    /// <summary>Sends the event to the nearest node that handles it, the given one or an ancestor.</summary>
    public void SendToNearest(Node? node, TEvent data) => Send(FindHandler(node), data);

    /// <summary>The nearest node that handles the event: the given one or an ancestor.</summary>
    public Node? FindHandler(Node? node)
    {
        while (node is not null && !IsHandledBy(node))
        {
            node = node.Parent;
        }

        return node;
    }

    public bool IsHandledBy(Node node)
    {
        foreach (var component in node.Components)
        {
            if (component.IsRunning && mHandles(component))
            {
                return true;
            }
        }

        return false;
    }
}
