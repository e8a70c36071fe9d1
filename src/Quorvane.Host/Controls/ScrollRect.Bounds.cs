namespace Quorvane.Host;

// Where the content stands in the view.
public partial class ScrollRect
{
    // Lengths that differ by less than this count as the same.
    private const float Tolerance = 0.01f;

    /// <summary>The window on the content; unless one is given, this component's node.</summary>
    [TemplateField]
    public Node? Viewport { get; set => Layout.Change(this, ref field, value); }

    /// <summary>The node that serves as the viewport.</summary>
    public Node View => Viewport ?? Node;

    /// <summary>From (0, 0), where the content's lower left corner shows, to (1, 1); beyond that past an elastic edge.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalizedPosition(Axis.Horizontal), GetNormalizedPosition(Axis.Vertical));
        set
        {
            SetNormalizedPosition(Axis.Horizontal, value.X);
            SetNormalizedPosition(Axis.Vertical, value.Y);
        }
    }

    /// <summary>The view in its own space, as of the last <see cref="UpdateBounds"/>.</summary>
    protected Rect ViewBounds { get; private set; }

    /// <summary>The content in the view's space, widened to the view's size where it is smaller.</summary>
    protected Rect ContentBounds { get; private set; }

    /// <summary>Where content that is smaller than the view comes to rest, as a fraction of the room left over.</summary>
    protected virtual Vector2 RestAlignment => Content.Pivot;

    private Vector2 ContentPosition { get => Content?.Position ?? default; set => Content?.Position = value; }

    public virtual float GetNormalizedPosition(Axis axis)
    {
        UpdateBounds();
        var passed = (ViewBounds.Min - ContentBounds.Min)[(int)axis];
        return NeedsScrolling(axis) ? passed / HiddenLength(axis) : passed > Tolerance ? 1 : 0;
    }

    /// <summary>Puts the content there at once, also along an axis that may not move.</summary>
    public virtual void SetNormalizedPosition(Axis axis, float value)
    {
        Layout.Flush();
        UpdateBounds();
        Jump(axis, (ViewBounds.Min - ContentBounds.Min)[(int)axis] - (HiddenLength(axis) * value));
    }

    /// <summary>Whether the content was larger than the view when it was last measured.</summary>
    public bool NeedsScrolling(Axis axis) => HiddenLength(axis) > Tolerance;

    protected void UpdateBounds()
    {
        ViewBounds = View.Rect;
        var (content, alignment) = Content is null ? (ViewBounds, default) : (MeasureContent(), RestAlignment);
        var spare = Vector2.Max(ViewBounds.Size - content.Size, Vector2.Zero);
        ContentBounds = new Rect(content.Min - (spare * alignment), content.Size + spare);
    }

    /// <summary>All that there is to scroll over, in the view's space. A list that recycles its cells adds the absent ones.</summary>
    protected virtual Rect MeasureContent() => Content.BoundsIn(View);

    /// <summary>Moves the content along one axis and stops it there, unless the distance is next to nothing.</summary>
    protected void Jump(Axis axis, float distance)
    {
        if (Math.Abs(distance) > Tolerance)
        {
            ContentPosition += Vector2.Zero.WithElement((int)axis, distance);
            mVelocity[(int)axis] = 0;
            OnContentMoved();
        }
    }

    /// <summary>The way back to the edges for the content once it has moved by <paramref name="step"/>; zero within them.</summary>
    private Vector2 OffsetToEdges(Vector2 step)
    {
        if (Movement == ScrollMovement.Unrestricted)
        {
            return Vector2.Zero;
        }

        var toMin = ViewBounds.Min - (ContentBounds.Min + step);
        var toMax = ViewBounds.Max - (ContentBounds.Max + step);
        return new Vector2(
            !Horizontal ? 0 : toMin.X < 0 ? toMin.X : Math.Max(toMax.X, 0),
            !Vertical ? 0 : toMax.Y > 0 ? toMax.Y : Math.Min(toMin.Y, 0));
    }

    private float HiddenLength(Axis axis) => (ContentBounds.Size - ViewBounds.Size)[(int)axis];
}
