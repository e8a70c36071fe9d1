namespace Glimwork;

/// <summary>Lets the player drag a node about.</summary>
public sealed class DragObject : Component, IDragHandler
{
    /// <summary>The node to move; this one when empty.</summary>
    public Node? target;

    // The pointer's step is in pixels, and the node has to keep up with it in a window of any size.
    public void OnDrag(PointerEvent pointer) =>
        (target ?? Node).WorldPosition += pointer.WorldPosition - Screen.ToWorld(pointer.Position - pointer.Delta);
}
