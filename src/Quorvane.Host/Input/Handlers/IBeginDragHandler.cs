namespace Quorvane.Host;

/// <summary>The press passed the drag threshold. Sent to the node that has the <see cref="IDragHandler"/>.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}
