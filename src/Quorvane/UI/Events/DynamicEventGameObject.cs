/*
 * Turns the engine's calls for one node into C# events that other code can subscribe to. Each
 * override lets the base trigger handle the event first and then invokes the matching event with
 * the same data, doing nothing more when nobody has subscribed. Clicks alone are filtered: a press
 * opens the way for one, drag steps add up and may close it, and the click handler consults the
 * result. Presses, drags and clicks must therefore all reach the same hub, as they do when a
 * DynamicEventCollider on a child part forwards them.
 */
namespace Quorvane.UI;

/// <summary>The event hub of one node: windows subscribe here instead of handling the pointer. A press that became a drag is no click.</summary>
public sealed class DynamicEventGameObject : EventTrigger
{
    /// <summary>
    /// False until the first press, so a click that no press came before is dropped.
    /// </summary>
    private bool mEligibleClick;
    /// <summary>
    /// Running total for the current press, in squared units to match SqrPixelDragThreshold; it
    /// only grows until the next press resets it.
    /// </summary>
    private float mEligibleClickDis;

    public delegate void PointerEventDataHandler(PointerEvent eventData);

    public delegate void BaseEventDataHandler(UIEvent eventData);

    public delegate void AxisEventDataHandler(MoveEvent eventData);

    public event PointerEventDataHandler? BeginDrag;
    public event BaseEventDataHandler? Cancel;
    public event BaseEventDataHandler? Deselect;
    public event PointerEventDataHandler? Drag;
    public event PointerEventDataHandler? Drop;
    public event PointerEventDataHandler? EndDrag;
    public event PointerEventDataHandler? InitializePotentialDrag;
    public event AxisEventDataHandler? Move;
    public event PointerEventDataHandler? Click;
    public event PointerEventDataHandler? MouseDown;
    public event PointerEventDataHandler? MouseUp;
    public event PointerEventDataHandler? MouseEnter;
    public event PointerEventDataHandler? MouseExit;
    public event PointerEventDataHandler? Scroll;
    public event BaseEventDataHandler? Select;
    public event BaseEventDataHandler? Submit;
    public event BaseEventDataHandler? UpdateSelected;

    /// <summary>Free for the owner to use.</summary>
    public object? UserData { get; set; }

    /// <summary>The node's hub, which is added if it has none.</summary>
    public static DynamicEventGameObject Get(Node node) => node.GetOrAdd<DynamicEventGameObject>();

    /// <inheritdoc cref="Get(Node)"/>
    public static DynamicEventGameObject Get(Component component) => Get(component.Node);

    /// <summary>A place for a breakpoint; it does nothing.</summary>
    public void DebugLog(string eventName)
    {
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        (mEligibleClick, mEligibleClickDis) = (true, 0);
        // The click state is reset before this call, so handlers of the press already find a fresh
        // one.
        base.OnPointerDown(pointer);
        MouseDown?.Invoke(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        // The measure is the sum of the squared steps, not the distance from the press.
        mEligibleClickDis += pointer.Delta.LengthSquared();
        // The &= keeps a lost click lost until the next press, even if the pointer returns to its
        // start. Ten steps of 1 add up to 10 but a single step of 10 adds 100, so a slow drag may
        // travel further than a quick one and still click.
        mEligibleClick &= mEligibleClickDis <= UIUtility.SqrPixelDragThreshold;
        base.OnDrag(pointer);
        Drag?.Invoke(pointer);
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        // Guards the base call as well, so a refused click reaches neither the base trigger's
        // handlers nor Click.
        if (mEligibleClick)
        {
            base.OnPointerClick(pointer);
            Click?.Invoke(pointer);
        }
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        MouseUp?.Invoke(pointer);
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        base.OnPointerEnter(pointer);
        MouseEnter?.Invoke(pointer);
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        MouseExit?.Invoke(pointer);
    }

    public override void OnPotentialDrag(PointerEvent pointer)
    {
        base.OnPotentialDrag(pointer);
        InitializePotentialDrag?.Invoke(pointer);
    }

    /// <summary>
    /// Beginning a drag does not rule out the click; only the movement summed in OnDrag does.
    /// </summary>
    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        BeginDrag?.Invoke(pointer);
    }

    /// <summary>
    /// Leaves the click state alone, so a click that arrives after a long drag has ended is still
    /// refused.
    /// </summary>
    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        EndDrag?.Invoke(pointer);
    }

    public override void OnDrop(PointerEvent pointer)
    {
        base.OnDrop(pointer);
        Drop?.Invoke(pointer);
    }

    public override void OnScroll(PointerEvent pointer)
    {
        base.OnScroll(pointer);
        Scroll?.Invoke(pointer);
    }

    public override void OnSelect(UIEvent data)
    {
        base.OnSelect(data);
        Select?.Invoke(data);
    }

    public override void OnDeselect(UIEvent data)
    {
        base.OnDeselect(data);
        Deselect?.Invoke(data);
    }

    public override void OnUpdateSelected(UIEvent data)
    {
        base.OnUpdateSelected(data);
        UpdateSelected?.Invoke(data);
    }

    public override void OnMove(MoveEvent move)
    {
        base.OnMove(move);
        Move?.Invoke(move);
    }

    /// <summary>
    /// Submit is independent of the click state and needs no press before it.
    /// </summary>
    public override void OnSubmit(UIEvent data)
    {
        base.OnSubmit(data);
        Submit?.Invoke(data);
    }

    public override void OnCancel(UIEvent data)
    {
        base.OnCancel(data);
        Cancel?.Invoke(data);
    }

    // A hub takes every event of its node, so without a relay no list could be scrolled by it.
    protected override void OnStart() => DragRelay.EnsureOn(Node);
}
