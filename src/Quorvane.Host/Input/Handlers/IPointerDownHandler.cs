namespace Quorvane.Host;

/// <summary>The mouse button or a finger went down.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
