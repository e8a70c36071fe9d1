namespace Quorvane.UI;

/// <summary>Hands every event of its node to the nearest hub above it, so that a control of many parts answers as one.</summary>
public sealed class DynamicEventCollider : EventTrigger
{
    private DynamicEventGameObject? mDynamicEventGameObject;

    protected override void OnCreate() => mDynamicEventGameObject = Node.GetInParents<DynamicEventGameObject>();

    protected override void Raise<TEvent>(UIEventKind<TEvent> kind, TEvent data, Action<TEvent>? handlers)
    {
        // A hub on this very node has heard the event already, and sending it there would bring it back here.
        if (mDynamicEventGameObject.IsAlive() && mDynamicEventGameObject.Node != Node)
        {
            kind.Send(mDynamicEventGameObject.Node, data);
        }
    }
}
