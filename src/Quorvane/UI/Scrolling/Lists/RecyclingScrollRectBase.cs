namespace Quorvane.UI;

/// <summary>
/// A view on a long or endless row of entries, of which the content holds only those from <see cref="itemTypeStart"/> up to
/// <see cref="itemTypeEnd"/>, in order. The content needs a row, column or grid layout and a size fitter, and has its anchor
/// and pivot where the list begins: at the top or the left, or in reverse at the other end.
/// </summary>
public abstract partial class RecyclingScrollRectBase : ScrollRect
{
    /// <summary>The number of entries; negative for an endless list.</summary>
    public int totalCount;

    /// <summary>How far a line may lie outside the view before it is dropped. It grows to one and a half times the longest.</summary>
    public float threshold;

    /// <summary>The list grows from its far end.</summary>
    public bool reverseDirection;

    public float rubberScale = 1;

    // Set by a refill and cleared with the cells: a list filled while its view had no length fills once it has one.
    private bool mFilled;

    protected RecyclingScrollRectBase(Axis axis) =>
        (ListAxis, Horizontal, Vertical) = (axis, axis == Axis.Horizontal, axis == Axis.Vertical);

    public RecyclingScrollDataSource dataSource { get; set; } = RecyclingScrollSendIndexSource.Instance;

    /// <summary>Makes an array the <see cref="dataSource"/>; null goes back to sending indices.</summary>
    public object[]? objectsToFill
    {
        set => dataSource = value is null ? RecyclingScrollSendIndexSource.Instance : new RecyclingScrollArraySource<object>(value);
    }

    /// <summary>The entry of the first cell.</summary>
    public int itemTypeStart { get; protected set; }

    /// <summary>The entry after that of the last cell.</summary>
    public int itemTypeEnd { get; protected set; }

    protected override float RubberScale => rubberScale;

    protected bool IsEndless => totalCount < 0;

    protected int CellCount => itemTypeEnd - itemTypeStart;

    /// <summary>Fills the view anew from the list's beginning, less <paramref name="offset"/> entries.</summary>
    public virtual void RefillCells(int offset = 0) => Refill(offset, fromEnd: false);

    /// <summary>Fills the view anew from the list's end, less <paramref name="offset"/> entries.</summary>
    public void RefillCellsFromEnd(int offset = 0) => Refill(offset, fromEnd: true);

    /// <summary>Has the <see cref="dataSource"/> fill the cells again, and puts away those whose entries are gone.</summary>
    public void RefreshCells()
    {
        if (IsRunning)
        {
            KeepCells(IsEndless ? CellCount : Math.Clamp(totalCount - itemTypeStart, 0, CellCount));
            for (var i = 0; i < CellCount; i++)
            {
                dataSource.ProvideData(Content.Children[i], itemTypeStart + i);
            }
        }
    }

    public void ClearCells()
    {
        (itemTypeStart, totalCount, objectsToFill, mFilled) = (0, 0, null, false);
        KeepCells(0);
    }

    /// <summary>Scrolls until the entry stands where the list begins, or the list ends. It waits while the player drags.</summary>
    /// <param name="speed">In units a second.</param>
    public void SrollToCell(int index, float speed)
    {
        if (!IsEndless && (index < 0 || index >= totalCount))
        {
            Log.Warning(FormattableString.Invariant($"invalid index {index}"));
        }
        else if (speed <= 0)
        {
            Log.Warning(FormattableString.Invariant($"invalid speed {speed}"));
        }
        else
        {
            StopAllRoutines();
            StartRoutine(ScrollTo(index, speed));
        }
    }

    /// <summary>Places the first cells, from the given entry on or backwards from it, and returns their length.</summary>
    protected abstract float Fill(int edgeIndex, bool backwards);

    /// <summary>Brings cells to where the view needs them, and says whether anything changed.</summary>
    /// <param name="before">How far the cells reach beyond the view's beginning; negative when they fall short of it.</param>
    /// <param name="after">The same at its end.</param>
    protected abstract bool UpdateItems(float before, float after);

    protected abstract void PutAway(Node cell);

    /// <summary>Puts away all the content's children but the first so many, last first.</summary>
    protected void KeepCells(int count)
    {
        for (var i = Content.Children.Count - 1; i >= count; i--)
        {
            PutAway(Content.Children[i]);
        }

        itemTypeEnd = itemTypeStart + count;
    }

    protected override void OnContentMoved()
    {
        Recycle();
        base.OnContentMoved();
    }

    protected override void OnLateUpdate()
    {
        // The view may have been resized, or the content moved by other hands.
        if ((mFilled || CellCount > 0) && Content.IsAlive())
        {
            Recycle();
        }

        base.OnLateUpdate();
    }

    private void Recycle()
    {
        Layout.Flush();
        var (cells, view) = (CellsSpan, SpanOf(View.Rect));
        if (UpdateItems(view.Min - cells.Min, cells.Max - view.Max))
        {
            Layout.Flush();
        }
    }

    private void Refill(int offset, bool fromEnd)
    {
        StopMovement();
        Layout.Flush();
        mFilled = true;
        var backwards = fromEnd != reverseDirection;
        var index = backwards ? totalCount - offset : offset;
        index = IsEndless ? index : Math.Clamp(index, 0, totalCount);
        if (!IsEndless && index % ItemsPerLine != 0)
        {
            Log.Warning($"Grid will become strange since we can't fill items in the {(fromEnd ? "last" : "first")} line");
        }

        var length = Fill(index, backwards) - ContentSpacing + Padding.Total[(int)ListAxis];
        var hidden = fromEnd ? Math.Max(0, length - ViewLength) : 0;
        ShiftContent(GetVector((reverseDirection ? -hidden : hidden) - GetDimension(Content.Position)));
    }

    private Steps ScrollTo(int index, float speed)
    {
        StopMovement();
        for (var arrived = false; !arrived;)
        {
            yield return null;
            arrived = !IsDragging && Time.Delta > 0 && StepTowards(index, Time.Delta * speed);
        }

        StopMovement();
    }

    /// <returns>True when there is no further to go.</returns>
    private bool StepTowards(int index, float stride)
    {
        Layout.Flush();
        UpdateBounds();
        var (view, all) = (SpanOf(ViewBounds), SpanOf(ContentBounds));
        var isPresent = index >= itemTypeStart && index < itemTypeEnd;
        var distance = index < itemTypeStart ? -stride : stride;
        if (isPresent)
        {
            var cell = SpanOf(Content.Children[index - itemTypeStart].BoundsIn(View));
            distance = reverseDirection ? cell.Max - view.Max : cell.Min - view.Min;
        }

        var move = Math.Clamp(distance, Math.Clamp(all.Min - view.Min, -stride, 0), Math.Clamp(all.Max - view.Max, 0, stride));
        ShiftContent(GetVector(move));
        return isPresent ? Math.Abs(move) < stride : move == 0;
    }
}
