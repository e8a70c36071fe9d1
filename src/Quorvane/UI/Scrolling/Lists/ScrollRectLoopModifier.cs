namespace Quorvane.UI;

/// <summary>
/// Makes a few items serve a long list in the scroll rect on its node: an item that has left the view is moved to the other
/// end. The content's layout places the items once and is then switched off. The content hangs by its top or its left edge,
/// and the items together must be longer than the view by two of them and twice <see cref="Treshold"/>.
/// </summary>
public sealed partial class ScrollRectLoopModifier : Component
{
    /// <summary>True walks over <see cref="ListCount"/> entries; false loops the items without end.</summary>
    public bool BigList;

    public int ListCount;

    /// <summary>The gap between neighbouring items.</summary>
    public float Space;

    /// <summary>False runs <see cref="Init()"/> on creation.</summary>
    public bool InitByUser;

    /// <summary>How much further an item goes upwards or to the right before it wraps, so that it never wraps to and fro.</summary>
    public float Treshold = 100;

    private readonly List<Node> mItems = [];
    private ScrollRect? mScrollRect;
    private int mTopIndex;
    private int mEndIndex;

    // The place of the first item, counted in items from where it began. It runs on also while the indices do not.
    private int mFirstSlot;
    private long? mInitFrame;

    public delegate void OnChildChangeHandler(int id, Node item);

    public delegate void OnChildRefreshHandler(List<Node> items);

    /// <summary>An item now shows that entry.</summary>
    public event OnChildChangeHandler? ChildChange;

    /// <summary>All items are to be filled again.</summary>
    public event OnChildRefreshHandler? ChildRefresh;

    public enum ChildPos
    {
        First,
        Last,
    }

    /// <summary>Starts afresh, after a <see cref="Release"/>, with these items, which show the first entries.</summary>
    public void Init(bool bigList, List<Node> items, int listCount, float space, float treshold)
    {
        // The list may be the very one that ChildRefresh handed out.
        Node[] given = [.. items];
        Release();
        mItems.AddRange(given);
        (BigList, ListCount, Space, Treshold) = (bigList, listCount, space, treshold);
        Init();
    }

    /// <summary>Starts with its items, or else the content's children. <see cref="ChildRefresh"/> follows a frame later.</summary>
    public void Init()
    {
        mScrollRect = Node.Get<ScrollRect>();
        if (mScrollRect is null)
        {
            Log.Error("ScrollRectLoopModifier => No ScrollRect component found", this);
            return;
        }

        if (mScrollRect is { Horizontal: true, Vertical: true })
        {
            Log.Error("ScrollRectLoopModifier doesn't support scrolling in both directions, "
                + "plase choose one direction (horizontal or vertical)");
        }

        mScrollRect.ValueChanged -= Wrap;
        mScrollRect.ValueChanged += Wrap;
        mScrollRect.Movement = BigList ? ScrollMovement.Elastic : ScrollMovement.Unrestricted;
        mScrollRect.StopMovement();
        Content.Position = Content.Position.WithElement((int)ListAxis, 0);
        if (mItems.Count == 0)
        {
            mItems.AddRange(Content.Children.Where(child => !child.IsDoomed));
        }

        (mFirstSlot, mTopIndex, mEndIndex, mInitFrame) = (0, 0, mItems.Count - 1, Time.Frame);
        Arrange();
    }

    /// <summary>
    /// Lets go of the items, and gives the content back to its layout. Whoever else listens to the scroll rect's
    /// <see cref="ScrollRect.ValueChanged"/> must subscribe again.
    /// </summary>
    public void Release()
    {
        if (mScrollRect is not null)
        {
            mScrollRect.ForgetListeners();
            SwitchLayout(on: true);
        }

        mItems.Clear();
        (mScrollRect, mInitFrame, mHomes) = (null, null, []);
    }

    public void Refresh() => ChildRefresh?.Invoke(mItems);

    /// <summary>Moves the window of entries on for an item that is about to wrap to that end; false when the list ends there.</summary>
    public bool TouchPreChildChange(ChildPos pos, Node item)
    {
        if (!BigList)
        {
            return true;
        }

        if (pos == ChildPos.Last ? mEndIndex + 1 >= ListCount : mTopIndex == 0)
        {
            return false;
        }

        var step = pos == ChildPos.Last ? 1 : -1;
        (mTopIndex, mEndIndex) = (mTopIndex + step, mEndIndex + step);
        return true;
    }

    public void TouchChildChange(int id, Node item) => ChildChange?.Invoke(id, item);

    protected override void OnCreate()
    {
        if (!InitByUser)
        {
            Init();
        }
    }

    protected override void OnStart() => Arrange();

    protected override void OnLateUpdate()
    {
        // By now the content's earlier children are destroyed, and layout has run even if the list was set up inactive.
        if (mInitFrame < Time.Frame)
        {
            mInitFrame = null;
            Arrange();
            Refresh();
        }
    }

    private void Wrap(Vector2 position)
    {
        while (mHomes.Length > 0 && (TryWrap(ChildPos.Last) || TryWrap(ChildPos.First)))
        {
            // A jump of the wheel or the scrollbar takes many items along.
        }
    }

    private bool TryWrap(ChildPos to)
    {
        var toLast = to == ChildPos.Last;
        var (slot, target) = toLast ? (mFirstSlot, mFirstSlot + mItems.Count) : (mFirstSlot + mItems.Count - 1, mFirstSlot - 1);
        var item = ItemAt(slot);
        if (!item.IsAlive() || !IsBetterOffAt(item, target) || !TouchPreChildChange(to, item))
        {
            return false;
        }

        mFirstSlot += toLast ? 1 : -1;
        item.Position = PositionOf(target);
        item.SiblingIndex = toLast ? int.MaxValue : 0;
        TouchChildChange(toLast ? mEndIndex : mTopIndex, item);
        return true;
    }
}
