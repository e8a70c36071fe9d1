namespace Quorvane.Host;

// The wheel, and which of two nested views a turn of it or a drag is meant for.
public partial class ScrollRect
{
    private ScrollRect? Outer => Node.Parent?.GetInParents<ScrollRect>();

    /// <summary>
    /// The notches by which a turn of the wheel takes this view towards its right and its lower end. A view with one axis
    /// follows the wheel whichever way it turns, unless a view round it scrolls that way.
    /// </summary>
    public Vector2 NotchesOf(PointerEvent pointer)
    {
        var notches = pointer.Wheel with { Y = -pointer.Wheel.Y };
        return OuterFor(notches) is not null ? Vector2.Zero
            : Horizontal == Vertical ? notches
            : Vector2.Zero.WithElement(Horizontal ? 0 : 1, float.MaxMagnitude(notches.X, notches.Y));
    }

    public virtual void OnScroll(PointerEvent pointer)
    {
        UIEvents.Scroll.Send(OuterFor(pointer.Wheel)?.Node, pointer);
        var step = NotchesOf(pointer) * new Vector2(-ScrollSensitivity, ScrollSensitivity);
        if (CanScroll && step != Vector2.Zero)
        {
            // Notches come in jumps, which would make an elastic edge shudder: for the wheel every edge is hard.
            Layout.Flush();
            UpdateBounds();
            SetContentPosition(ContentPosition + step + OffsetToEdges(step));
        }
    }

    /// <summary>The view round this one that a gesture is meant for, because it runs along an axis that only that view has.</summary>
    private ScrollRect? OuterFor(Vector2 gesture)
    {
        var axis = Math.Abs(gesture.X) > Math.Abs(gesture.Y) ? Axis.Horizontal : Axis.Vertical;
        var outer = Allows(axis) ? null : Outer;
        while (outer is not null && !(outer.CanScroll && outer.Allows(axis) && outer.NeedsScrolling(axis)))
        {
            outer = outer.Outer;
        }

        return outer;
    }

    private bool Allows(Axis axis) => axis == Axis.Horizontal ? Horizontal : Vertical;
}
