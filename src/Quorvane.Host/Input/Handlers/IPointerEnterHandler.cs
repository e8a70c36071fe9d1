namespace Quorvane.Host;

/// <summary>The pointer came over the node or anything in it. Every node on the way up to the root hears of it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}
