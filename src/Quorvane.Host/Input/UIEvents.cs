/*
 * Ties each event to the handler interface that receives it, so that senders and receivers share
 * one table of kinds. A kind is two delegates built by Kind: a type test on a component, and a
 * cast followed by the call. UIEventKind runs the test on a node's running components, both to
 * deliver an event and to find the nearest handler. No pointer or press is remembered here, so the
 * order of events rests with the sender, such as PointerTracker.
 */
namespace Quorvane.Host;

/// <summary>The seventeen events, for sending one by hand: <c>UIEvents.Drag.Send(list.Node, pointer)</c>.</summary>
public static class UIEvents
{
    public static UIEventKind<PointerEvent> PointerEnter { get; } =
        Kind<IPointerEnterHandler, PointerEvent>((handler, data) => handler.OnPointerEnter(data));

    public static UIEventKind<PointerEvent> PointerExit { get; } =
        Kind<IPointerExitHandler, PointerEvent>((handler, data) => handler.OnPointerExit(data));

    /// <summary>
    /// PointerTracker may send this to a node that handles just the release or the click; no
    /// component then passes the test, and nothing happens.
    /// </summary>
    public static UIEventKind<PointerEvent> PointerDown { get; } =
        Kind<IPointerDownHandler, PointerEvent>((handler, data) => handler.OnPointerDown(data));

    /// <summary>
    /// Sent at most once a press: at its end, or earlier, when a drag begins on another node than
    /// the pressed one.
    /// </summary>
    public static UIEventKind<PointerEvent> PointerUp { get; } =
        Kind<IPointerUpHandler, PointerEvent>((handler, data) => handler.OnPointerUp(data));

    public static UIEventKind<PointerEvent> PointerClick { get; } =
        Kind<IPointerClickHandler, PointerEvent>((handler, data) => handler.OnPointerClick(data));

    /// <summary>
    /// Goes to the node found for Drag, not to the nearest one with this handler.
    /// </summary>
    public static UIEventKind<PointerEvent> PotentialDrag { get; } =
        Kind<IPotentialDragHandler, PointerEvent>((handler, data) => handler.OnPotentialDrag(data));

    public static UIEventKind<PointerEvent> BeginDrag { get; } =
        Kind<IBeginDragHandler, PointerEvent>((handler, data) => handler.OnBeginDrag(data));

    public static UIEventKind<PointerEvent> Drag { get; } =
        Kind<IDragHandler, PointerEvent>((handler, data) => handler.OnDrag(data));

    /// <summary>
    /// Follows the click and the drop, and comes even when the press is lost without a release.
    /// </summary>
    public static UIEventKind<PointerEvent> EndDrag { get; } =
        Kind<IEndDragHandler, PointerEvent>((handler, data) => handler.OnEndDrag(data));

    public static UIEventKind<PointerEvent> Drop { get; } =
        Kind<IDropHandler, PointerEvent>((handler, data) => handler.OnDrop(data));

    public static UIEventKind<PointerEvent> Scroll { get; } =
        Kind<IScrollHandler, PointerEvent>((handler, data) => handler.OnScroll(data));

    public static UIEventKind<UIEvent> Select { get; } =
        Kind<ISelectHandler, UIEvent>((handler, data) => handler.OnSelect(data));

    public static UIEventKind<UIEvent> Deselect { get; } =
        Kind<IDeselectHandler, UIEvent>((handler, data) => handler.OnDeselect(data));

    public static UIEventKind<UIEvent> UpdateSelected { get; } =
        Kind<IUpdateSelectedHandler, UIEvent>((handler, data) => handler.OnUpdateSelected(data));

    public static UIEventKind<MoveEvent> Move { get; } =
        Kind<IMoveHandler, MoveEvent>((handler, data) => handler.OnMove(data));

    public static UIEventKind<UIEvent> Submit { get; } =
        Kind<ISubmitHandler, UIEvent>((handler, data) => handler.OnSubmit(data));

    public static UIEventKind<UIEvent> Cancel { get; } =
        Kind<ICancelHandler, UIEvent>((handler, data) => handler.OnCancel(data));

    /// <summary>
    /// The cast goes through object because C# has no direct conversion from Component to THandler.
    /// It cannot fail, as SendTo runs the type test first.
    /// </summary>
    private static UIEventKind<TEvent> Kind<THandler, TEvent>(Action<THandler, TEvent> deliver)
        where THandler : class
        where TEvent : UIEvent =>
        new(component => component is THandler, (component, data) => deliver((THandler)(object)component, data));
}
