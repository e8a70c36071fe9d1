namespace Quorvane.Host;

/// <summary>Pressed and released here. It comes after a drag too: see <see cref="PointerEvent.IsDragging"/>.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
