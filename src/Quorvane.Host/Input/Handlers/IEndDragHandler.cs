namespace Quorvane.Host;

/// <summary>The drag is over, released or lost. Sent to the node that has the <see cref="IDragHandler"/>.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}
