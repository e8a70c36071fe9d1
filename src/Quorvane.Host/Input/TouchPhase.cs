namespace Quorvane.Host;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,

    /// <summary>Lifted, or taken by the system. The touch is gone in the next frame.</summary>
    Ended,
}
