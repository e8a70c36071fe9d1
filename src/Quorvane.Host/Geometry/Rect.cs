namespace Quorvane.Host;

/// <summary>An upright rectangle, by its lower left corner and its size.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float x, float y, float width, float height)
        : this(new Vector2(x, y), new Vector2(width, height))
    {
    }

    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + (Size / 2);

    public float Width => Size.X;

    public float Height => Size.Y;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect Around(Vector2 center, Vector2 size) => new(center - (size / 2), size);

    /// <summary>The point at a fraction of the width and of the height.</summary>
    public Vector2 PointAt(Vector2 fraction) => Min + (Size * fraction);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X <= Max.X && point.Y <= Max.Y;

    public bool Overlaps(Rect other) => Min.X < other.Max.X && Min.Y < other.Max.Y && other.Min.X < Max.X && other.Min.Y < Max.Y;

    /// <summary>What both cover; of no size when they do not overlap.</summary>
    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return Between(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>Larger by the margin on every side.</summary>
    public Rect Grow(float margin) => Around(Center, Size + new Vector2(2 * margin));

    /// <summary>The smallest upright rectangle that holds this one once it is transformed.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Size.X) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Size.Y);
        return Around(Vector2.Transform(Center, matrix), size);
    }
}
