namespace Quorvane.UI;

/// <summary>
/// A relay that makes other maps pan and zoom with the one that it lies in. One on the picture's root is enough:
/// the relays below it hand their events to it.
/// </summary>
public sealed class DragMutliMapScrollView : DragRelay
{
    /// <summary>The maps that follow.</summary>
    public List<MapScrollView> ScrollRect = [];

    /// <summary>The map that leads; unless this is set, the nearest one round the node when it starts.</summary>
    [TemplateField]
    public MapScrollView? ParentScrollRect
    {
        get;
        set
        {
            field?.PreScale -= PassPinchOn;
            field = value;
            field?.PreScale += PassPinchOn;
        }
    }

    protected override void OnStart() => ParentScrollRect ??= Node.GetInParents<MapScrollView>();

    protected override void OnDestroy() => ParentScrollRect = null;

    protected override void Relay(UIEventKind<PointerEvent> kind, PointerEvent pointer)
    {
        SendUnlessOwn(ParentScrollRect?.Node, kind, pointer);
        foreach (var follower in ScrollRect)
        {
            kind.SendTo(follower, kind == UIEvents.Scroll ? MovedOver(follower, pointer) : pointer);
        }
    }

    /// <summary>The pointer at the same spot of another map. With no leading map, it stays where it is.</summary>
    private PointerEvent MovedOver(MapScrollView follower, PointerEvent pointer)
    {
        var moved = pointer.Copy();
        moved.Position += (follower.Node.WorldPosition - (ParentScrollRect ?? follower).Node.WorldPosition) * Screen.PixelsPerUnit;
        return moved;
    }

    private void PassPinchOn(float deltaScale, Vector2 screenPos, Vector2 localPos)
    {
        foreach (var follower in ScrollRect)
        {
            follower.FollowPinch(deltaScale, localPos);
        }
    }
}
