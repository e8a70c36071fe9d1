namespace Quorvane.UI;

// Lengths along the list. They grow towards its end, down or to the right, so one set of rules serves both directions.
public abstract partial class RecyclingScrollRectBase : ILayoutElement
{
    // The edges of an endless list stay this far ahead of its cells.
    private const float EndlessReach = 100_000;

    /// <summary>-1 for a vertical list, 1 for a horizontal one.</summary>
    public int directionSign => ListAxis == Axis.Vertical ? -1 : 1;

    /// <summary>The share of a row's spare width that the list takes; negative for none. It asks for no other room.</summary>
    [TemplateField]
    public float flexibleWidth
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                if (IsRunning)
                {
                    Layout.MarkDirty(Node);
                }
            }
        }
    } = -1;

    protected Axis ListAxis { get; }

    protected float ViewLength => View.Size[(int)ListAxis];

    protected int ItemsPerLine => Math.Max(1, Grid?.Count ?? 1);

    protected int LineCount => LinesFor(CellCount);

    protected int LinesBefore => IsEndless ? int.MaxValue : itemTypeStart / ItemsPerLine;

    protected int LinesAfter => IsEndless ? int.MaxValue : LinesFor(Math.Max(0, totalCount - itemTypeEnd));

    /// <summary>The mean length of the present lines, which the absent ones are taken to have too.</summary>
    protected float LineLength => (CellsSpan.Max - CellsSpan.Min + ContentSpacing) / LineCount;

    private GridLayout? Grid => Content?.Get<GridLayout>();

    private float ContentSpacing => Grid?.Spacing[(int)ListAxis] ?? Content.Get<StackLayout>()?.Spacing ?? 0;

    private Insets Padding => Content.Get<LayoutGroup>()?.Padding ?? default;

    private Interval CellsSpan => SpanOf(Padding.Shrink(Content.BoundsIn(View)));

    private bool HasPlace => totalCount > 0 && CellCount > 0;

    /// <summary>Along the list, from 0 at its first entry to 1 at its last; a half for an empty or endless list.</summary>
    public override float GetNormalizedPosition(Axis axis)
    {
        var position = HasPlace ? base.GetNormalizedPosition(axis) : 0.5f;
        return IsUpright(axis) && NeedsScrolling(axis) ? 1 - position : position;
    }

    public override void SetNormalizedPosition(Axis axis, float value)
    {
        if (HasPlace)
        {
            base.SetNormalizedPosition(axis, IsUpright(axis) ? 1 - value : value);
        }
    }

    protected override void OnCreate()
    {
        if (Grid is { } grid && grid.Constraint != (ListAxis == Axis.Vertical ? GridConstraint.Columns : GridConstraint.Rows))
        {
            Log.Error($"[{GetType().Name}] unsupported GridLayoutGroup constraint", this);
        }

        if (Grid is { Constraint: GridConstraint.Width })
        {
            Log.Warning("[RecyclingScrollRect] Flexible not supported yet");
        }
    }

    public LayoutSize Measure(Axis axis) => new(-1, -1, axis == Axis.Horizontal ? flexibleWidth : -1);

    /// <summary>The content and the absent lines, so that edges, scrollbars and positions are those of the whole list.</summary>
    protected override Rect MeasureContent()
    {
        var present = base.MeasureContent();
        var (before, after) = CellCount == 0 ? (0, 0)
            : IsEndless ? (EndlessReach, EndlessReach)
            : (LinesBefore * LineLength, LinesAfter * LineLength);
        var (lower, upper) = ListAxis == Axis.Vertical ? (after, before) : (before, after);
        var along = Vector2.Abs(GetVector(1));
        return Rect.Between(present.Min - (along * lower), present.Max + (along * upper));
    }

    /// <summary>The length that a cell takes up, with the gap to the next.</summary>
    protected float GetSize(Node item) =>
        ContentSpacing + (Grid?.CellSize[(int)ListAxis] ?? Layout.Measure(item, ListAxis).Preferred);

    /// <summary>How far towards the list's end a movement of the content scrolls.</summary>
    protected float GetDimension(Vector2 vector) => -directionSign * vector[(int)ListAxis];

    /// <summary>The movement of the content that scrolls so far towards the list's end.</summary>
    protected Vector2 GetVector(float length) => Vector2.Zero.WithElement((int)ListAxis, -directionSign * length);

    // A scroll rect counts from the bottom, a list from the top.
    private bool IsUpright(Axis axis) => axis == Axis.Vertical && ListAxis == Axis.Vertical;

    private int LinesFor(int cells) => (cells + ItemsPerLine - 1) / ItemsPerLine;

    private Interval SpanOf(Rect rect) =>
        ListAxis == Axis.Vertical ? new Interval(-rect.Max.Y, -rect.Min.Y) : new Interval(rect.Min.X, rect.Max.X);
}
