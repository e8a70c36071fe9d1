namespace Quorvane.Host;

/// <summary>
/// The mouse or one finger, as handlers see it. Positions are screen pixels. One object serves all of a pointer's events:
/// to keep or change its values, take a <see cref="Copy"/>.
/// </summary>
public sealed class PointerEvent : UIEvent
{
    /// <summary><see cref="InputEvent.Mouse"/>, or a finger's number.</summary>
    public int Id { get; init; } = InputEvent.Mouse;

    public Vector2 Position { get; set; }

    public Vector2 WorldPosition => Screen.ToWorld(Position);

    /// <summary>The movement in this frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>This frame's notches of the wheel; y is positive when it turns away from the player, x towards the right.</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>The node of the topmost graphic under the pointer. During a drag it stays as it was, until the release.</summary>
    public Node? Hit { get; set; }

    /// <summary>The node that took the press; it stays set for the release and the click.</summary>
    public Node? PressedNode { get; set; }

    /// <summary>The node that gets the drag, should the press become one.</summary>
    public Node? DraggedNode { get; set; }

    /// <summary>True from the beginning of a drag until its end, and so also in the click that comes just before the end.</summary>
    public bool IsDragging { get; set; }

    /// <summary>An <see cref="IPotentialDragHandler"/> clears this to have the drag begin with the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The position in a node's space.</summary>
    public Vector2 PositionIn(Node node) => node.ToLocal(WorldPosition);

    public PointerEvent Copy() => (PointerEvent)MemberwiseClone();
}
