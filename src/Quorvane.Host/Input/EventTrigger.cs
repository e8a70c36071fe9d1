/*
 * Turns the events sent to a node into C# events that a template or other code can subscribe to.
 * Each handler method hands Raise its kind, its data and the current subscribers, and Raise
 * invokes them. A subclass can change one event by overriding its handler, or all of them at once
 * by overriding Raise. Either override must call the base method if the subscribers are still to
 * run.
 */
namespace Quorvane.Host;

/// <summary>
/// Takes all seventeen events of its node, so that none of them reaches an ancestor, and raises for each an event that a
/// template can wire: <c>WhenPointerClick="@/:Close"</c>.
/// </summary>
public class EventTrigger : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler,
    ISelectHandler, IDeselectHandler, IUpdateSelectedHandler, IMoveHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>
    /// These stay null until something subscribes, which Raise allows for, so an event can be left
    /// unwired.
    /// </summary>
    public event Action<PointerEvent>? WhenPointerEnter;
    public event Action<PointerEvent>? WhenPointerExit;
    public event Action<PointerEvent>? WhenPointerDown;
    public event Action<PointerEvent>? WhenPointerUp;
    public event Action<PointerEvent>? WhenPointerClick;
    public event Action<PointerEvent>? WhenPotentialDrag;
    public event Action<PointerEvent>? WhenBeginDrag;
    public event Action<PointerEvent>? WhenDrag;
    public event Action<PointerEvent>? WhenEndDrag;
    public event Action<PointerEvent>? WhenDrop;
    public event Action<PointerEvent>? WhenScroll;
    public event Action<UIEvent>? WhenSelect;
    public event Action<UIEvent>? WhenDeselect;
    public event Action<UIEvent>? WhenUpdateSelected;
    public event Action<MoveEvent>? WhenMove;
    public event Action<UIEvent>? WhenSubmit;
    public event Action<UIEvent>? WhenCancel;

    public virtual void OnPointerEnter(PointerEvent pointer) => Raise(UIEvents.PointerEnter, pointer, WhenPointerEnter);

    public virtual void OnPointerExit(PointerEvent pointer) => Raise(UIEvents.PointerExit, pointer, WhenPointerExit);

    public virtual void OnPointerDown(PointerEvent pointer) => Raise(UIEvents.PointerDown, pointer, WhenPointerDown);

    public virtual void OnPointerUp(PointerEvent pointer) => Raise(UIEvents.PointerUp, pointer, WhenPointerUp);

    public virtual void OnPointerClick(PointerEvent pointer) => Raise(UIEvents.PointerClick, pointer, WhenPointerClick);

    public virtual void OnPotentialDrag(PointerEvent pointer) => Raise(UIEvents.PotentialDrag, pointer, WhenPotentialDrag);

    public virtual void OnBeginDrag(PointerEvent pointer) => Raise(UIEvents.BeginDrag, pointer, WhenBeginDrag);

    public virtual void OnDrag(PointerEvent pointer) => Raise(UIEvents.Drag, pointer, WhenDrag);

    public virtual void OnEndDrag(PointerEvent pointer) => Raise(UIEvents.EndDrag, pointer, WhenEndDrag);

    public virtual void OnDrop(PointerEvent pointer) => Raise(UIEvents.Drop, pointer, WhenDrop);

    /// <summary>
    /// InputSystem sends this once the frame's input is read, and only if the summed wheel is not
    /// zero, so turns that cancel out send nothing.
    /// </summary>
    public virtual void OnScroll(PointerEvent pointer) => Raise(UIEvents.Scroll, pointer, WhenScroll);

    public virtual void OnSelect(UIEvent data) => Raise(UIEvents.Select, data, WhenSelect);

    /// <summary>
    /// Input.Selected already names the new node, or null, when this runs. Selecting yet another
    /// node from here wins over that one.
    /// </summary>
    public virtual void OnDeselect(UIEvent data) => Raise(UIEvents.Deselect, data, WhenDeselect);

    /// <summary>
    /// Keyboard sends this before it looks for arrows, Enter and Escape, so taking Enter from the
    /// queue here keeps OnSubmit from being called for it.
    /// </summary>
    public virtual void OnUpdateSelected(UIEvent data) => Raise(UIEvents.UpdateSelected, data, WhenUpdateSelected);

    /// <summary>
    /// The direction is a unit vector with y pointing up: the Up key gives (0, 1) and Left gives
    /// (-1, 0).
    /// </summary>
    public virtual void OnMove(MoveEvent move) => Raise(UIEvents.Move, move, WhenMove);

    public virtual void OnSubmit(UIEvent data) => Raise(UIEvents.Submit, data, WhenSubmit);

    public virtual void OnCancel(UIEvent data) => Raise(UIEvents.Cancel, data, WhenCancel);

    /// <summary>Every event comes through here, so one override can pass them all on with <c>kind.Send</c>.</summary>
    protected virtual void Raise<TEvent>(UIEventKind<TEvent> kind, TEvent data, Action<TEvent>? handlers)
        where TEvent : UIEvent => handlers?.Invoke(data);
}
