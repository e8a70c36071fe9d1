namespace Quorvane.Host;

/// <summary>Something that a routine can yield to wait for it.</summary>
public interface IAwaitable
{
    /// <summary>Asked exactly once a frame, from the frame after the yield, until it answers false.</summary>
    bool KeepWaiting();
}
