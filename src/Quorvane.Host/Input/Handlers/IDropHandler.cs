namespace Quorvane.Host;

/// <summary>A drag was released over the node.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}
