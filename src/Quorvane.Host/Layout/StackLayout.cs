/*
 * Lays children out in a line along the given direction and one by one across it. MeasureContent
 * combines the children's sizes, as a sum along the line and as a maximum across it, for both
 * Measure and ArrangeAlong. Every size of a child comes from MeasureChild, so the room asked for
 * and the lengths handed out rest on the same rules.
 */
namespace Quorvane.Host;

/// <summary>
/// What rows and columns share. Short of room, the children shrink from their preferred towards their least size;
/// room left over goes to the flexible ones.
/// </summary>
public abstract class StackLayout(Axis direction) : LayoutGroup
{
    [TemplateField]
    public float Spacing { get; set => Layout.Change(this, ref field, value); }

    /// <summary>False leaves each child the width that it was given, whatever its elements want.</summary>
    [TemplateField]
    public bool ControlWidth { get; set => Layout.Change(this, ref field, value); } = true;

    [TemplateField]
    public bool ControlHeight { get; set => Layout.Change(this, ref field, value); } = true;

    /// <summary>Makes every child flexible in width, where the width is controlled.</summary>
    [TemplateField]
    public bool ExpandWidth { get; set => Layout.Change(this, ref field, value); }

    [TemplateField]
    public bool ExpandHeight { get; set => Layout.Change(this, ref field, value); }

    /// <summary>Puts the last child first.</summary>
    [TemplateField]
    public bool Reverse { get; set => Layout.Change(this, ref field, value); }

    public override LayoutSize Measure(Axis axis)
    {
        var (content, padding) = (MeasureContent(axis), Padding.Total[(int)axis]);
        // With no flexible child the answer is no opinion rather than 0, so that another element
        // or the node's stretching anchors can still decide.
        return new LayoutSize(content.Min + padding, content.Preferred + padding, content.Flexible > 0 ? content.Flexible : -1);
    }

    public override void Arrange(Axis axis)
    {
        if (axis == direction)
        {
            ArrangeAlong(axis);
        }
        else
        {
            ArrangeAcross(axis);
        }
    }

    private void ArrangeAlong(Axis axis)
    {
        var (content, room, children) = (MeasureContent(axis), Room(axis), Node.Children);
        // Two children of least size 50 and preferred size 100 in a room of 150, without spacing,
        // give (150 - 100) / (200 - 100) = 0.5, so each gets 75. Below the least size growth stays
        // at 0 and the children overflow. Where both totals are equal, 1 avoids dividing by zero.
        var growth = content.Preferred > content.Min ? Math.Clamp((room - content.Min) / (content.Preferred - content.Min), 0, 1) : 1;
        // The room beyond the preferred total, per unit of flexibility: 100 left over among
        // weights 1 and 3 makes 25, so they gain 25 and 75.
        var share = content.Flexible > 0 ? Math.Max(0, room - content.Preferred) / content.Flexible : 0;
        // The total follows the same formula as each child. Its least and preferred sizes both
        // include the gaps, so these never shrink.
        var start = StartOf(axis, LengthOf(content, growth, share));
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[Reverse ? children.Count - 1 - i : i];
            if (TakesPart(child))
            {
                var length = LengthOf(MeasureChild(child, axis), growth, share);
                Place(child, axis, start, length);
                start += length + Spacing;
            }
        }
    }

    private static float LengthOf(LayoutSize size, float growth, float share) =>
        float.Lerp(size.Min, size.Preferred, growth) + (size.Flexible * share);

    private void ArrangeAcross(Axis axis)
    {
        var (room, children) = (Room(axis), Node.Children);
        for (var i = 0; i < children.Count; i++)
        {
            if (TakesPart(children[i]))
            {
                var size = MeasureChild(children[i], axis);
                // Across the line, being flexible at all means filling the room; the amount does
                // not matter. Otherwise the child gets its preferred size up to the room, but
                // never less than its least: in a room of 80, least 100 and preferred 120 give
                // 100, which overflows.
                var length = Math.Max(size.Min, size.Flexible > 0 ? room : Math.Min(room, size.Preferred));
                Place(children[i], axis, StartOf(axis, length), length);
            }
        }
    }

    private LayoutSize MeasureContent(Axis axis)
    {
        // The vector holds least, preferred and flexible size in that order. The gap is 0 until
        // the first child has been counted, so children of 100 and 60 with a spacing of 10 need
        // 170 along the line and 100 across it.
        var (total, gap) = (Vector3.Zero, 0f);
        foreach (var child in Node.ChildList)
        {
            if (TakesPart(child))
            {
                var (min, preferred, flexible) = MeasureChild(child, axis);
                total = axis == direction
                    ? total + new Vector3(min + gap, preferred + gap, flexible)
                    : Vector3.Max(total, new Vector3(min, preferred, flexible));
                gap = Spacing;
            }
        }

        return new LayoutSize(total.X, total.Y, total.Z);
    }

    private LayoutSize MeasureChild(Node child, Axis axis)
    {
        // A child that fits itself has the last word on its size, so that is the room to leave for it.
        if (child.Get<SizeFitter>() is { Enabled: true } fitter && fitter.FittedLength(axis) is { } fitted)
        {
            // Flexible 0 keeps the child out of any sharing, even when expansion is on.
            return new LayoutSize(fitted, fitted, 0);
        }

        var (control, expand) = axis == Axis.Horizontal ? (ControlWidth, ExpandWidth) : (ControlHeight, ExpandHeight);
        // A stretching child is measured even without control, because its given length is
        // reported as 0.
        if (control || child.LayoutState.Stretches(axis))
        {
            return Layout.Measure(child, axis, expand);
        }

        // The child keeps its given length, not one that layout imposed earlier, and neither
        // shrinks nor grows.
        var given = child.LayoutState.GivenLength(axis);
        return new LayoutSize(given, given, 0);
    }
}
