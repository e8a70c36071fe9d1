namespace Quorvane.Host;

/// <summary>What an animation adds to a node's position and rotation, and multiplies its scale by.</summary>
public readonly record struct Pose(Vector2 Offset, Vector2 Scale, float Rotation)
{
    public static Pose Rest => new(Vector2.Zero, Vector2.One, 0);
}
