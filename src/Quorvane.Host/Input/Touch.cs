namespace Quorvane.Host;

/// <summary>A finger in this frame. Position and movement are screen pixels.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta);
