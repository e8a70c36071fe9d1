/*
 * Lays children out in a grid whose columns and rows come from Shape, which both Measure and
 * Arrange consult. Measure reports the room for the whole grid, and Arrange, called once per axis,
 * turns each child's running number into a cell and places it there. Under the Width constraint
 * the shape depends on the node's current width, so that width must be settled before heights are
 * measured or anything is arranged.
 */
namespace Quorvane.Host;

/// <summary>Places the children in cells of one size. Unless told otherwise, the block of cells hangs from the top.</summary>
public sealed class GridLayout : LayoutGroup
{
    // Rounding must not cost a column that fits exactly.
    private const float Tolerance = 0.01f;

    public GridLayout() => Alignment = Alignment.Top;

    /// <summary>
    /// Like the other setters here, this one ignores an equal value, and marks the node for layout
    /// only while the component is running.
    /// </summary>
    [TemplateField]
    public Vector2 CellSize { get; set => Layout.Change(this, ref field, value); } = new(100);

    [TemplateField]
    public Vector2 Spacing { get; set => Layout.Change(this, ref field, value); }

    [TemplateField]
    public GridConstraint Constraint { get; set => Layout.Change(this, ref field, value); }

    /// <summary>How many columns or rows the constraint fixes.</summary>
    [TemplateField]
    public int Count { get; set => Layout.Change(this, ref field, value); } = 2;

    [TemplateField]
    public GridCorner StartCorner { get; set => Layout.Change(this, ref field, value); }

    /// <summary>Horizontal fills row by row, vertical column by column.</summary>
    [TemplateField]
    public Axis StartAxis { get; set => Layout.Change(this, ref field, value); }

    public override LayoutSize Measure(Axis axis)
    {
        var (children, padding) = (CountChildren(), Padding.Total[(int)axis]);
        if (axis == Axis.Horizontal && Constraint == GridConstraint.Width)
        {
            // The width is still open here, so the grid asks for at least one column, prefers a
            // roughly square block and takes spare room. Seven children prefer 3 columns: 320 plus
            // padding, for cells of 100 and a spacing of 10.
            var square = (int)Math.Ceiling(Math.Sqrt(children));
            return new LayoutSize(padding + LengthOf(axis, 1), padding + LengthOf(axis, square), 1);
        }

        var (columns, rows) = Shape(children);
        var length = padding + LengthOf(axis, axis == Axis.Horizontal ? columns : rows);
        return new LayoutSize(length, length);
    }

    public override void Arrange(Axis axis)
    {
        var count = CountChildren();
        var (columns, rows) = Shape(count);
        var filledFirst = axis == StartAxis;
        // Never more than there are children, so that a single short line is aligned by its real
        // length; never less than 1, because it is a divisor below.
        var perLine = Math.Max(1, Math.Min(count, StartAxis == Axis.Horizontal ? columns : rows));
        var cells = filledFirst ? perLine : LinesFor(count, perLine);
        var backwards = axis == Axis.Horizontal
            ? StartCorner is GridCorner.TopRight or GridCorner.BottomRight
            : StartCorner is GridCorner.BottomLeft or GridCorner.BottomRight;
        var (start, length) = (StartOf(axis, LengthOf(axis, cells)), CellSize[(int)axis]);
        for (int i = 0, placed = 0; i < Node.Children.Count; i++)
        {
            if (TakesPart(Node.Children[i]))
            {
                var cell = filledFirst ? placed % perLine : placed / perLine;
                // Counting backwards mirrors the cell within the full line, so an unfinished line
                // leaves its gap on the side away from the start corner.
                Place(Node.Children[i], axis, start + ((backwards ? cells - 1 - cell : cell) * (length + Spacing[(int)axis])), length);
                placed++;
            }
        }
    }

    private static int LinesFor(int children, int perLine) => (int)Math.Ceiling((double)children / perLine);

    private (int Columns, int Rows) Shape(int children)
    {
        // One spacing is added because n cells have only n - 1 gaps: a room of 320 gives 330 / 110
        // = 3 columns.
        var fitting = (int)((Room(Axis.Horizontal) + Spacing.X + Tolerance) / (CellSize.X + Spacing.X));
        // A Count of zero or less is treated as 1, which keeps LinesFor from dividing by zero.
        var perLine = Math.Max(1, Constraint == GridConstraint.Width ? fitting : Count);
        return Constraint == GridConstraint.Rows ? (LinesFor(children, perLine), perLine) : (perLine, LinesFor(children, perLine));
    }

    private float LengthOf(Axis axis, int cells) => (cells * CellSize[(int)axis]) + (Math.Max(0, cells - 1) * Spacing[(int)axis]);

    private int CountChildren()
    {
        var count = 0;
        foreach (var child in Node.ChildList)
        {
            count += TakesPart(child) ? 1 : 0;
        }

        return count;
    }
}
