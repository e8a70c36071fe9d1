namespace Quorvane.Host;

/// <summary>The pointer is no longer over the node or anything in it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}
