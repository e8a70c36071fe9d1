namespace Quorvane.Host;

/// <summary>A control that answers a tap. A press that becomes a drag, as when the list round it is scrolled, is none.</summary>
public abstract class ClickControl : Control, IPointerClickHandler, IBeginDragHandler
{
    /// <summary>Raised for the player's taps alone, never for what code does to the control.</summary>
    public event Action? Clicked;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable && !pointer.IsDragging)
        {
            OnClick();
            Clicked?.Invoke();
        }
    }

    // Reached only when another component of this node takes the drag.
    public void OnBeginDrag(PointerEvent pointer) => OnPointerUp(pointer);

    protected virtual void OnClick()
    {
    }
}
