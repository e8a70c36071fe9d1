namespace Quorvane.Host;

/// <summary>The mouse or one finger, as handlers see it. Positions are screen pixels; one object serves all of a pointer's events.</summary>
public sealed class PointerEvent : UIEvent
{
    /// <summary><see cref="InputEvent.Mouse"/>, or a finger's number.</summary>
    public int Id { get; init; } = InputEvent.Mouse;

    public Vector2 Position { get; set; }

    public Vector2 WorldPosition => Screen.ToWorld(Position);
}
