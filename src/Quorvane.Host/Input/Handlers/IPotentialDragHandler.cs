namespace Quorvane.Host;

/// <summary>A press that may become a drag. Sent to the node that has the <see cref="IDragHandler"/>.</summary>
public interface IPotentialDragHandler
{
    void OnPotentialDrag(PointerEvent pointer);
}
