namespace Quorvane.UI;

// Where the items go.
public sealed partial class ScrollRectLoopModifier
{
    // The positions that layout gave the items of the first line, and the way from one line to the next.
    private Vector2[] mHomes = [];
    private Vector2 mLineStep;

    private Node Content => mScrollRect!.Content;

    private Axis ListAxis => mScrollRect!.Vertical ? Axis.Vertical : Axis.Horizontal;

    /// <summary>Lets the layout place the items in a content that just holds them, then makes room for the whole list.</summary>
    private void Arrange()
    {
        mHomes = [];
        if (mItems.Count == 0 || mScrollRect is not { IsRunning: true } || mItems.Exists(item => item.IsDestroyed))
        {
            return;
        }

        var group = Content.Get<LayoutGroup>();
        var perLine = PrepareLayout(group);
        SwitchLayout(on: true);
        if (group is not null)
        {
            Layout.Flush();
            SetContentLength(group.Measure(ListAxis).Preferred);
            Layout.Rebuild(Content);
        }

        SwitchLayout(on: false);
        var (first, axis) = (ItemAt(mFirstSlot), (int)ListAxis);
        mHomes = [.. Enumerable.Range(mFirstSlot, Math.Min(perLine, mItems.Count)).Select(slot => ItemAt(slot).Position)];
        mLineStep = Vector2.Zero.WithElement(axis, (first.Size[axis] + Space) * (ListAxis == Axis.Vertical ? -1 : 1));
        if (ListCount > 0)
        {
            var lines = (ListCount + perLine - 1) / perLine;
            SetContentLength((lines * (first.Size[axis] + Space)) - Space + (group?.Padding.Total[axis] ?? 0));
        }

        for (var slot = mFirstSlot; slot < mFirstSlot + mItems.Count; slot++)
        {
            ItemAt(slot).Position = PositionOf(slot);
        }
    }

    /// <returns>The number of items in a line.</returns>
    private int PrepareLayout(LayoutGroup? group)
    {
        // Owners destroy the last list's items and set up the next in one frame.
        foreach (var child in Content.Children.Where(child => child.IsDoomed).ToList())
        {
            child.Active = false;
        }

        (group as StackLayout)?.Spacing = Space;
        if (group is not GridLayout grid)
        {
            return 1;
        }

        grid.Spacing = grid.Spacing.WithElement((int)ListAxis, Space);
        grid.StartAxis = ListAxis == Axis.Vertical ? Axis.Horizontal : Axis.Vertical;
        var acrossTheList = ListAxis == Axis.Vertical ? GridConstraint.Columns : GridConstraint.Rows;
        return grid.Constraint == acrossTheList ? Math.Max(1, grid.Count) : 1;
    }

    private void SwitchLayout(bool on)
    {
        Content.Get<LayoutGroup>()?.Enabled = on;
        Content.Get<SizeFitter>()?.Enabled = on;
    }

    private void SetContentLength(float length) => Content.Size = Content.Size.WithElement((int)ListAxis, length);

    private Node ItemAt(int slot) => mItems[((slot % mItems.Count) + mItems.Count) % mItems.Count];

    private Vector2 PositionOf(int slot)
    {
        var line = (int)Math.Floor((double)slot / mHomes.Length);
        return mHomes[slot - (line * mHomes.Length)] + (mLineStep * line);
    }

    /// <summary>Whether an item is more than half the ring from the view's centre, and would be nearer in that slot.</summary>
    private bool IsBetterOffAt(Node item, int slot)
    {
        var (view, axis) = (mScrollRect!.View, (int)ListAxis);
        var margin = mLineStep.Length() * mItems.Count / mHomes.Length / 2;
        var now = (item.BoundsIn(view).Center - view.Rect.Center)[axis];
        var then = now + (PositionOf(slot) - item.Position)[axis];
        return (now > margin + Treshold || now < -margin) && Math.Abs(then) < Math.Abs(now);
    }
}
