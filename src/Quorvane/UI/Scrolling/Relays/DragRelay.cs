namespace Quorvane.UI;

/// <summary>Hands on the drags and the wheel that its node takes, so that they still scroll the view round it.</summary>
public abstract class DragRelay : Component, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Gives the node a <see cref="DragScrollView"/>, unless it has a relay or, like a slider, a use of its own for drags.
    /// A node that is to keep its drags to itself carries a disabled relay.
    /// </summary>
    public static void EnsureOn(Node node)
    {
        foreach (var component in node.Components)
        {
            if (component is IDragHandler and not EventTrigger)
            {
                return;
            }
        }

        node.Add<DragScrollView>();
    }

    public void OnPotentialDrag(PointerEvent pointer) => Relay(UIEvents.PotentialDrag, pointer);

    public void OnBeginDrag(PointerEvent pointer) => Relay(UIEvents.BeginDrag, pointer);

    public void OnDrag(PointerEvent pointer) => Relay(UIEvents.Drag, pointer);

    public void OnEndDrag(PointerEvent pointer) => Relay(UIEvents.EndDrag, pointer);

    public void OnScroll(PointerEvent pointer) => Relay(UIEvents.Scroll, pointer);

    protected abstract void Relay(UIEventKind<PointerEvent> kind, PointerEvent pointer);

    /// <summary>This node has heard the event already, and sending it here would bring it back to the relay.</summary>
    protected void SendUnlessOwn(Node? target, UIEventKind<PointerEvent> kind, PointerEvent pointer) =>
        kind.Send(target == Node ? null : target, pointer);
}
