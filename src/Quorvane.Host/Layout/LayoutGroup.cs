namespace Quorvane.Host;

/// <summary>
/// Places the active children of its node, and wants the room that they need. It anchors them to the top left corner,
/// and takes no notice of their scale, rotation or pose, so that animations never push the neighbours about.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutController, ILayoutElement
{
    [TemplateField]
    public Insets Padding { get; set => Layout.Change(this, ref field, value); }

    /// <summary>Where the children sit when they leave room over.</summary>
    [TemplateField]
    public Alignment Alignment { get; set => Layout.Change(this, ref field, value); } = Alignment.Center;

    public abstract LayoutSize Measure(Axis axis);

    public abstract void Arrange(Axis axis);

    /// <summary>Whether a group gives this child a place.</summary>
    protected static bool TakesPart(Node child) => child.Active && child.Get<LayoutElement>() is not { Enabled: true, Ignore: true };

    /// <summary>The node's length less the padding.</summary>
    protected float Room(Axis axis) => Node.Size[(int)axis] - Padding.Total[(int)axis];

    /// <summary>How far from the left or the top edge something of this length begins, when padded and aligned.</summary>
    protected float StartOf(Axis axis, float length)
    {
        var (padding, halves) = axis == Axis.Horizontal ? (Padding.Left, (int)Alignment % 3) : (Padding.Top, (int)Alignment / 3);
        return padding + ((Room(axis) - length) * halves / 2);
    }

    /// <summary>Gives a child its length, and its distance from the left or the top edge.</summary>
    protected void Place(Node child, Axis axis, float start, float length)
    {
        var i = (int)axis;
        var (anchorMin, anchorMax, position, sizeDelta) = (child.AnchorMin, child.AnchorMax, child.Position, child.SizeDelta);
        if (!child.LayoutState.Stretches(axis))
        {
            anchorMin[i] = anchorMax[i] = axis == Axis.Horizontal ? 0 : 1;
        }

        var anchor = float.Lerp(anchorMin[i], anchorMax[i], child.Pivot[i]);
        position[i] = axis == Axis.Horizontal
            ? start + (length * child.Pivot.X) - (Node.Size.X * anchor)
            : (Node.Size.Y * (1 - anchor)) - start - (length * (1 - child.Pivot.Y));
        sizeDelta[i] = child.LayoutState.Impose(axis, length);
        child.Place(anchorMin, anchorMax, child.Pivot, position, sizeDelta);
    }
}
