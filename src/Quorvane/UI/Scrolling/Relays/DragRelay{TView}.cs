namespace Quorvane.UI;

/// <summary>A relay to one scroll view. Outside of any it does nothing.</summary>
public abstract class DragRelay<TView> : DragRelay
    where TView : ScrollRect
{
    /// <summary>Unless this is set, the nearest such view round the node, wherever the node is at the time.</summary>
    public TView? ScrollRect;

    // A drag stays with the view that it began in, also when the node is moved out of it meanwhile.
    private Node? mPressedIn;

    protected override void Relay(UIEventKind<PointerEvent> kind, PointerEvent pointer)
    {
        if (kind == UIEvents.PotentialDrag)
        {
            mPressedIn = FindTarget();
        }

        SendUnlessOwn(kind == UIEvents.Scroll ? FindTarget() : mPressedIn ?? FindTarget(), kind, pointer);
    }

    private Node? FindTarget()
    {
        // Maps that move together are reached through the relay that joins them.
        var node = ScrollRect?.Node ?? Node;
        while (node is not null && node.Get<TView>() is null && node.Get<DragMutliMapScrollView>() is not { IsRunning: true })
        {
            node = node.Parent;
        }

        return node;
    }
}
