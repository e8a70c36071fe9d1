namespace Quorvane.Host;

/// <summary>An arrow key, as a step of length one with y up.</summary>
public sealed class MoveEvent(Vector2 direction) : UIEvent
{
    public Vector2 Direction => direction;
}
