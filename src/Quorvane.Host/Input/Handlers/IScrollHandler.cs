namespace Quorvane.Host;

/// <summary>The wheel turned over the node.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}
