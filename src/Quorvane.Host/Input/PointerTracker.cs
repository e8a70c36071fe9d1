namespace Quorvane.Host;

/// <summary>Follows the mouse or one finger, and turns what it does into events.</summary>
internal sealed class PointerTracker
{
    private readonly Hover mHover;

    // The node that the press hit and its ancestors, as they were then.
    private readonly List<Node> mPressPath = [];
    private Vector2 mPressSpot;
    private Node? mAwaitingUp;
    private Node? mClickNode;
    private bool mIsPresent;
    private bool mHasMoved;

    public PointerTracker(int id)
    {
        Data = new PointerEvent { Id = id };
        mHover = new Hover(Data);
    }

    public PointerEvent Data { get; }

    public bool IsPressed { get; private set; }

    public bool WentDown { get; private set; }

    public bool WentUp { get; private set; }

    public TouchPhase Phase =>
        WentUp && !IsPressed ? TouchPhase.Ended
        : WentDown || !IsPressed ? TouchPhase.Began
        : Data.Delta == Vector2.Zero ? TouchPhase.Stationary
        : TouchPhase.Moved;

    private bool IsNearPress => Vector2.Distance(Data.Position, Data.PressPosition) < Input.DragThreshold;

    public void BeginFrame()
    {
        WentDown = WentUp = false;
        Data.Delta = Data.Wheel = Vector2.Zero;
    }

    /// <summary>Only notes the movement: however often the device reports, <see cref="Dispatch"/> sends one drag.</summary>
    public void MoveTo(Vector2 position)
    {
        if (mIsPresent && position != Data.Position)
        {
            Data.Delta += position - Data.Position;
            mHasMoved = true;
        }

        Data.Position = position;
        mIsPresent = true;
    }

    public void Dispatch()
    {
        ForgetVanishedNodes();
        if (mHasMoved && Data.DraggedNode is not null)
        {
            Drag();
        }

        mHasMoved = false;

        // A drag holds the pointer: nothing that it passes over lights up, and a large map is not searched as it pans.
        if (!Data.IsDragging)
        {
            FindHit();
        }
    }

    public void Press()
    {
        // A release that never came is made up for, so that presses and releases stay in pairs.
        EndPress(released: false);
        Dispatch();
        IsPressed = WentDown = true;
        Data.Delta = Vector2.Zero;
        Data.PressPosition = Data.Position;
        Data.UseDragThreshold = true;

        var hit = Data.Hit;
        for (var node = hit; node is not null; node = node.Parent)
        {
            mPressPath.Add(node);
        }

        mPressSpot = hit is null ? default : Data.PositionIn(hit);
        mClickNode = UIEvents.PointerClick.FindHandler(hit);
        mAwaitingUp = UIEvents.PointerDown.FindHandler(hit) ?? UIEvents.PointerUp.FindHandler(hit);
        Data.PressedNode = mAwaitingUp ?? mClickNode;
        Data.DraggedNode = UIEvents.Drag.FindHandler(hit);

        var selectable = UIEvents.Select.FindHandler(hit);
        Input.Selected = selectable?.Get<Control>() is { IsInteractable: false } ? null : selectable;
        UIEvents.PointerDown.Send(Data.PressedNode, Data);
        UIEvents.PotentialDrag.Send(Data.DraggedNode, Data);
    }

    public void Release()
    {
        Dispatch();
        if (Data.IsDragging)
        {
            FindHit();
        }

        EndPress(released: true);
        if (Data.Id != InputEvent.Mouse)
        {
            Lose();
        }
    }

    /// <summary>Ends the press, the drag and the hover, with no click and no drop.</summary>
    public void Lose()
    {
        EndPress(released: false);
        mIsPresent = false;
        mHover.MoveTo(null);
    }

    private void FindHit() => mHover.MoveTo(mIsPresent ? Input.HitTest(Data.WorldPosition)?.Node : null);

    private void Drag()
    {
        if (!Data.IsDragging)
        {
            if (Data.UseDragThreshold && IsNearPress)
            {
                return;
            }

            Data.IsDragging = true;
            if (Data.PressedNode != Data.DraggedNode)
            {
                SendUp();
            }

            UIEvents.BeginDrag.Send(Data.DraggedNode, Data);
        }

        UIEvents.Drag.Send(Data.DraggedNode, Data);
    }

    private void EndPress(bool released)
    {
        if (!IsPressed)
        {
            return;
        }

        IsPressed = false;
        WentUp = true;
        ForgetVanishedNodes();
        var clicked = released && IsOverClickNode() ? mClickNode : null;
        SendUp();
        UIEvents.PointerClick.Send(clicked, Data);
        if (Data.IsDragging)
        {
            UIEvents.Drop.SendToNearest(released ? Data.Hit : null, Data);
            UIEvents.EndDrag.Send(Data.DraggedNode, Data);
        }

        Data.IsDragging = false;
        Data.PressedNode = Data.DraggedNode = mClickNode = null;
        mPressPath.Clear();
    }

    private void SendUp()
    {
        var node = mAwaitingUp;
        mAwaitingUp = null;
        UIEvents.PointerUp.Send(node, Data);
    }

    // A button gives when pressed, and may shrink away from under a pointer at its edge. So for a pointer that
    // stayed where it was, it is enough that nothing has come to cover the spot that it pressed.
    private bool IsOverClickNode() =>
        mClickNode is not null
        && (UIEvents.PointerClick.FindHandler(Data.Hit) == mClickNode
            || (IsNearPress && Input.ClickTargetAt(mPressPath[0].ToWorld(mPressSpot)) == mClickNode));

    private void ForgetVanishedNodes()
    {
        mAwaitingUp = mAwaitingUp is { IsActiveInTree: true } ? mAwaitingUp : null;
        mClickNode = mClickNode is { IsActiveInTree: true } ? mClickNode : null;

        // A list puts away the very cell that it is being dragged by; the drag then goes on with what held the cell.
        if (Data.DraggedNode is { } dragged && !UIEvents.Drag.IsHandledBy(dragged))
        {
            Data.DraggedNode = Data.IsDragging ? mPressPath.Find(UIEvents.Drag.IsHandledBy) : null;
        }
    }
}
