namespace Quorvane.Host;

/// <summary>The dragging pointer moved; at most once a frame.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
