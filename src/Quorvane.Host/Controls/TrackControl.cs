namespace Quorvane.Host;

/// <summary>A value from 0 to 1 that the player sets by moving a handle along a track.</summary>
public abstract class TrackControl : Control, IPotentialDragHandler, IDragHandler
{
    public TrackDirection Direction;

    /// <summary>Moved by its anchors along its parent, which is the track.</summary>
    public Node? Handle;

    private float mValue;

    // How far from the value's place on the track the handle was taken hold of.
    private float mGrip;

    /// <summary>Raised for every change, by the player or by code.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Kept from 0 to 1. What is not a number, as 0 out of 0, counts as 0.</summary>
    [TemplateField]
    public float Value
    {
        get => mValue;
        set
        {
            var former = mValue;
            SetValueQuietly(value);
            if (mValue != former)
            {
                ValueChanged?.Invoke(mValue);
            }
        }
    }

    /// <summary>The share of the track that the handle covers.</summary>
    private protected virtual float HandleShare => 0;

    private protected virtual Node Track => Handle?.Parent ?? Node;

    private protected int Along => Direction is TrackDirection.LeftToRight or TrackDirection.RightToLeft ? 0 : 1;

    private bool IsReversed => Direction is TrackDirection.RightToLeft or TrackDirection.TopToBottom;

    /// <summary>Sets the value without raising <see cref="ValueChanged"/>.</summary>
    public void SetValueQuietly(float value)
    {
        mValue = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
        Refresh();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (IsPressedBy(pointer))
        {
            var isOnHandle = Handle?.Rect.Contains(pointer.PositionIn(Handle)) ?? false;
            mGrip = isOnHandle ? FractionAt(pointer) - (Value * (1 - HandleShare)) : HandleShare / 2;
            if (!isOnHandle)
            {
                OnDrag(pointer);
            }
        }
    }

    public void OnPotentialDrag(PointerEvent pointer) => pointer.UseDragThreshold = false;

    public void OnDrag(PointerEvent pointer)
    {
        if (IsPressedBy(pointer) && HandleShare < 1)
        {
            Value = (FractionAt(pointer) - mGrip) / (1 - HandleShare);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    private protected void Refresh()
    {
        if (IsRunning)
        {
            Show();
        }
    }

    private protected virtual void Show()
    {
        var start = Value * (1 - HandleShare);
        Span(Handle, start, start + HandleShare);
    }

    /// <summary>Anchors a node between two fractions of its parent, along the track.</summary>
    private protected void Span(Node? node, float from, float to)
    {
        if (node is not null)
        {
            var (min, max) = (node.AnchorMin, node.AnchorMax);
            (min[Along], max[Along]) = IsReversed ? (1 - to, 1 - from) : (from, to);
            node.Place(min, max, node.Pivot, node.Position, node.SizeDelta);
        }
    }

    private float FractionAt(PointerEvent pointer)
    {
        var fraction = (pointer.PositionIn(Track) - Track.Rect.Min)[Along] / Track.Size[Along];
        return IsReversed ? 1 - fraction : fraction;
    }
}
