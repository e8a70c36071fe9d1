/*
 * Links a scroll rect to its two bars in both directions. A bar's change of value moves the
 * content through SetNormalizedPosition, while the late update writes handle size, value and
 * visibility back to the bars. As a layout controller it also fits the viewport in the horizontal
 * pass and the bars in the vertical one, which relies on the room settled before. The sizes come
 * from the bounds of the last UpdateBounds, so that has to run first.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quorvane.Host;

// The scrollbars: what they show, when they show, and the room that they take from the viewport.
public partial class ScrollRect : ILayoutController
{
    /// <summary>
    /// The bars whose events are subscribed to now, so that a replaced bar can be let go after its
    /// property has changed.
    /// </summary>
    private (Scrollbar? Horizontal, Scrollbar? Vertical) mHeard;

    [TemplateField]
    public Scrollbar? HorizontalScrollbar { get; set => Replace(ref field, value); }

    [TemplateField]
    public Scrollbar? VerticalScrollbar { get; set => Replace(ref field, value); }

    [TemplateField]
    public ScrollbarVisibility HorizontalScrollbarVisibility { get; set => Layout.Change(this, ref field, value); }

    [TemplateField]
    public ScrollbarVisibility VerticalScrollbarVisibility { get; set => Layout.Change(this, ref field, value); }

    /// <summary>The gap between the viewport and a bar that takes room from it.</summary>
    [TemplateField]
    public float HorizontalScrollbarSpacing { get; set => Layout.Change(this, ref field, value); }

    [TemplateField]
    public float VerticalScrollbarSpacing { get; set => Layout.Change(this, ref field, value); }

    /// <summary>The width that the upright bar takes from the viewport while it shows, and the height that the other takes.</summary>
    private Vector2 ScrollbarRoom => new(
        TakesRoom(VerticalScrollbar, VerticalScrollbarVisibility) ? VerticalScrollbar.Node.Size.X + VerticalScrollbarSpacing : 0,
        TakesRoom(HorizontalScrollbar, HorizontalScrollbarVisibility)
            ? HorizontalScrollbar.Node.Size.Y + HorizontalScrollbarSpacing
            : 0);

    /// <summary>
    /// The axes cross over: content that is too tall calls for the upright bar, which costs width.
    /// </summary>
    private Vector2 NeededRoom =>
        ScrollbarRoom * new Vector2(NeedsScrolling(Axis.Vertical) ? 1 : 0, NeedsScrolling(Axis.Horizontal) ? 1 : 0);

    void ILayoutController.Arrange(Axis axis)
    {
        if (ScrollbarRoom == Vector2.Zero || !Content.IsAlive())
        {
            return;
        }

        if (axis == Axis.Horizontal)
        {
            // One bar can narrow the view enough to call for the other.
            FitViewport(Vector2.Zero);
            FitViewport(NeededRoom);
            // Room granted in the pass before is kept, read back from SizeDelta, so a bar cannot
            // drop out again here. With 10 for each bar, a view of 100 by 100 and content of 95 by
            // 200, the passes take (0, 0), (10, 0) and (10, 10).
            FitViewport(Vector2.Max(NeededRoom, -View.SizeDelta));
            return;
        }

        // The lying bar stops short of the upright one while that is needed, and gets its full
        // length back when NeededRoom is zero.
        if (ScrollbarRoom.X != 0)
        {
            Stretch(HorizontalScrollbar?.Node, Axis.Horizontal, NeededRoom.X);
        }

        if (ScrollbarRoom.Y != 0)
        {
            Stretch(VerticalScrollbar?.Node, Axis.Vertical, NeededRoom.Y);
        }
    }

    /// <summary>Stretches a node along its parent but for some room, which its pivot shares out between the two ends.</summary>
    private static void Stretch(Node? node, Axis axis, float room) => node?.Place(
        node.AnchorMin.WithElement((int)axis, 0),
        node.AnchorMax.WithElement((int)axis, 1),
        node.Pivot,
        node.Position.WithElement((int)axis, 0),
        node.SizeDelta.WithElement((int)axis, -room));

    private void FitViewport(Vector2 room)
    {
        View.Place(Vector2.Zero, Vector2.One, View.Pivot, Vector2.Zero, -room);
        // The content may be sized by the viewport, so it is rebuilt before measuring; the next
        // NeededRoom reads the result.
        Layout.Rebuild(Content);
        UpdateBounds();
    }

    /// <summary>
    /// Both bars are checked whichever is asked about, so one bar under another parent keeps either
    /// from taking room.
    /// </summary>
    private bool TakesRoom([NotNullWhen(true)] Scrollbar? bar, ScrollbarVisibility visibility) =>
        bar is not null && visibility == ScrollbarVisibility.AutoHideAndExpandViewport
        && View.Parent == Node && IsAbsentOrChild(HorizontalScrollbar) && IsAbsentOrChild(VerticalScrollbar);

    private bool IsAbsentOrChild(Scrollbar? bar) => bar is null || bar.Node.Parent == Node;

    private void Replace(ref Scrollbar? member, Scrollbar? bar)
    {
        Layout.Change(this, ref member, bar);
        // Makes the next late update write size and value to the new bar even if the content
        // stands still.
        mIsLaidOut = false;
        ListenToScrollbars();
    }

    private void ListenToScrollbars()
    {
        mHeard.Horizontal?.ValueChanged -= FollowHorizontalBar;
        mHeard.Vertical?.ValueChanged -= FollowVerticalBar;
        mHeard = IsRunning ? (HorizontalScrollbar, VerticalScrollbar) : default;
        mHeard.Horizontal?.ValueChanged += FollowHorizontalBar;
        mHeard.Vertical?.ValueChanged += FollowVerticalBar;
    }

    private void FollowHorizontalBar(float value) => SetNormalizedPosition(Axis.Horizontal, value);

    private void FollowVerticalBar(float value) => SetNormalizedPosition(Axis.Vertical, value);

    private void UpdateScrollbars(Vector2 offset)
    {
        UpdateScrollbar(HorizontalScrollbar, Axis.Horizontal, offset.X);
        UpdateScrollbar(VerticalScrollbar, Axis.Vertical, offset.Y);
    }

    private void UpdateScrollbar(Scrollbar? bar, Axis axis, float offset)
    {
        // The handle is squeezed while the content is past its edge.
        var length = ContentBounds.Size[(int)axis];
        // A view of 100 over content of 400 gives 0.25, and 0.2 when pulled 20 past the edge.
        bar?.Size = length > 0 ? (ViewBounds.Size[(int)axis] - Math.Abs(offset)) / length : 1;
        // Set quietly, since ValueChanged would come back through the follow handlers, where Jump
        // can stop the glide.
        bar?.SetValueQuietly(GetNormalizedPosition(axis));
    }

    private void UpdateScrollbarVisibility()
    {
        VerticalScrollbar?.Node.Active =
            VerticalScrollbarVisibility == ScrollbarVisibility.Permanent ? Vertical : NeedsScrolling(Axis.Vertical);
        HorizontalScrollbar?.Node.Active =
            HorizontalScrollbarVisibility == ScrollbarVisibility.Permanent ? Horizontal : NeedsScrolling(Axis.Horizontal);
    }
}
