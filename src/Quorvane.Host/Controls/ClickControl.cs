namespace Quorvane.Host;

/// <summary>A control that answers a tap. A press that becomes a drag, as when the list round it is scrolled, is none.</summary>
public abstract class ClickControl : Control, IPointerClickHandler, IBeginDragHandler
{
    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable && !pointer.IsDragging)
        {
            OnClick();
        }
    }

    // Reached only when another component of this node takes the drag.
    public void OnBeginDrag(PointerEvent pointer) => OnPointerUp(pointer);

    protected abstract void OnClick();
}
