namespace Quorvane.Host;

/// <summary>
/// Moves a content node behind a viewport, by drag, wheel and scrollbar, with inertia and an elastic or a hard edge.
/// It runs on real time. A <see cref="Mask"/> does the cutting off, and a graphic must stop the pointer.
/// A subclass that overrides a hook calls the base.
/// </summary>
public partial class ScrollRect : Component, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    // Slower than this, in units a second, is standing still.
    private const float RestSpeed = 1;

    private const float RubberGive = 0.55f;

    /// <summary>Until this is set, the scroll rect does nothing.</summary>
    public Node Content = null!;

    public bool Horizontal = true;

    public bool Vertical = true;

    public ScrollMovement Movement = ScrollMovement.Elastic;

    /// <summary>The smoothing time of the way back from beyond an edge, in seconds.</summary>
    public float Elasticity = 0.1f;

    public bool Inertia = true;

    /// <summary>The share of its speed that the gliding content keeps after a second.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>How far a notch of the wheel moves the content.</summary>
    public float ScrollSensitivity = 160;

    private Vector2 mVelocity;
    private Vector2 mDragStartPointer;
    private Vector2 mDragStartPosition;
    private int mDraggedBy;
    private Node? mDraggedOuter;
    private (Vector2 Position, Rect View, Rect Content) mReported;
    private bool mIsLaidOut;

    /// <summary>Raised with the <see cref="NormalizedPosition"/> in the late update, when anything has moved or been resized.</summary>
    public event Action<Vector2>? ValueChanged;

    /// <summary>The content's speed, in units a second.</summary>
    public Vector2 Velocity { get => mVelocity; set => mVelocity = value; }

    public bool IsDragging { get; private set; }

    /// <summary>Scales how far the content gives when it is dragged past an elastic edge.</summary>
    protected virtual float RubberScale => 1;

    private bool CanScroll => IsRunning && Content.IsAlive();

    public virtual void StopMovement() => mVelocity = Vector2.Zero;

    /// <summary>Removes every handler of <see cref="ValueChanged"/>.</summary>
    public void ForgetListeners() => ValueChanged = null;

    public virtual void OnPotentialDrag(PointerEvent pointer)
    {
        mVelocity = Vector2.Zero;
        Outer?.StopMovement();
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        mDraggedOuter = OuterFor(pointer.Position - pointer.PressPosition)?.Node;
        UIEvents.PotentialDrag.Send(mDraggedOuter, pointer);
        UIEvents.BeginDrag.Send(mDraggedOuter, pointer);
        if (CanScroll && mDraggedOuter is null)
        {
            UpdateBounds();
            (mDragStartPointer, mDragStartPosition) = (pointer.PositionIn(View), ContentPosition);
            (IsDragging, mDraggedBy) = (true, pointer.Id);
        }
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        UIEvents.Drag.Send(mDraggedOuter, pointer);
        if (!CanScroll || !IsDragging || pointer.Id != mDraggedBy || View.LocalToWorld.GetDeterminant() == 0)
        {
            return;
        }

        UpdateBounds();
        var position = mDragStartPosition + (pointer.PositionIn(View) - mDragStartPointer);
        var offset = OffsetToEdges(position - ContentPosition);
        position += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            position -= new Vector2(Rubber(offset.X, ViewBounds.Width), Rubber(offset.Y, ViewBounds.Height)) * RubberScale;
        }

        SetContentPosition(position);
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        IsDragging = false;
        UIEvents.EndDrag.Send(mDraggedOuter, pointer);
        mDraggedOuter = null;
    }

    /// <summary>Every drag, glide and turn of the wheel ends here. An axis that may not move keeps its place.</summary>
    protected virtual void SetContentPosition(Vector2 position)
    {
        position = new Vector2(Horizontal ? position.X : ContentPosition.X, Vertical ? position.Y : ContentPosition.Y);
        if (position != ContentPosition)
        {
            ContentPosition = position;
            OnContentMoved();
        }
    }

    /// <summary>The content was scrolled or put somewhere: the moment for a list to recycle its cells.</summary>
    protected virtual void OnContentMoved() => UpdateBounds();

    /// <summary>Moves the content unnoticed by the running drag and its speed, to make up for a cell added or removed.</summary>
    protected void ShiftContent(Vector2 distance)
    {
        ContentPosition += distance;
        mReported.Position += distance;
        mDragStartPosition += distance;
    }

    protected override void OnEnable() => ListenToScrollbars();

    protected override void OnDisable()
    {
        IsDragging = mIsLaidOut = false;
        mDraggedOuter = null;
        mVelocity = Vector2.Zero;
        ListenToScrollbars();
    }

    protected override void OnLateUpdate()
    {
        if (!Content.IsAlive())
        {
            return;
        }

        EnsureLaidOut();
        UpdateBounds();
        var (offset, seconds) = (OffsetToEdges(Vector2.Zero), Time.RealDelta);
        if (!IsDragging && (offset != Vector2.Zero || mVelocity != Vector2.Zero))
        {
            var position = ContentPosition;
            position.X = Glide(position.X, offset.X, ref mVelocity.X, seconds);
            position.Y = Glide(position.Y, offset.Y, ref mVelocity.Y, seconds);
            SetContentPosition(Confine(position));
        }
        else if (IsDragging && Inertia && seconds > 0)
        {
            mVelocity = Vector2.Lerp(mVelocity, (ContentPosition - mReported.Position) / seconds, Math.Min(seconds * 10, 1));
        }

        if (mReported != (ContentPosition, ViewBounds, ContentBounds))
        {
            UpdateScrollbars(offset);
            ValueChanged?.Invoke(NormalizedPosition);
            MarkReported();
        }

        UpdateScrollbarVisibility();
    }

    /// <summary>How far the content follows a pull past its edge: ever less, and never a whole view.</summary>
    private static float Rubber(float pull, float viewSize) =>
        pull == 0 ? 0 : float.CopySign((1 - (1 / ((Math.Abs(pull) * RubberGive / viewSize) + 1))) * viewSize, pull);

    private void EnsureLaidOut()
    {
        if (!mIsLaidOut)
        {
            mIsLaidOut = true;
            Layout.Flush();
            UpdateBounds();
            UpdateScrollbars(Vector2.Zero);
            MarkReported();
        }
    }

    private void MarkReported() => mReported = (ContentPosition, ViewBounds, ContentBounds);

    /// <summary>One axis of the content that nobody holds: it springs back to the edge, or runs out.</summary>
    private float Glide(float position, float offset, ref float speed, float seconds)
    {
        if (Movement == ScrollMovement.Elastic && offset != 0)
        {
            var next = Spring.Damp(position, position + offset, ref speed, Elasticity, seconds);
            speed = Math.Abs(speed) < RestSpeed ? 0 : speed;
            return speed == 0 && Math.Abs(offset) < Tolerance ? position + offset : next;
        }

        speed = Inertia ? speed * MathF.Pow(DecelerationRate, seconds) : 0;
        speed = Math.Abs(speed) < RestSpeed ? 0 : speed;
        return position + (speed * seconds);
    }

    private Vector2 Confine(Vector2 position) =>
        Movement == ScrollMovement.Clamped ? position + OffsetToEdges(position - ContentPosition) : position;
}
