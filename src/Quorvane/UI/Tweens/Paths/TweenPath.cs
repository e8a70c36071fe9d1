namespace Glimwork;

/// <summary>Moves a node smoothly through its points, on a Catmull-Rom spline. Ending on the first point closes the path.</summary>
public sealed class TweenPath : PointsTween
{
    protected override Vector3? PointAt(float t)
    {
        var sections = path.Length - 1;
        if (sections < 1)
        {
            return null;
        }

        var section = Math.Min((int)(t * sections), sections - 1);
        var u = (t * sections) - section;
        var (a, b, c, d) = (Point(section - 1), path[section], path[section + 1], Point(section + 2));
        return b + (0.5f * u * (c - a + (u * ((2 * a) - (5 * b) + (4 * c) - d + (u * ((3 * (b - c)) + d - a))))));
    }

    /// <summary>The spline needs one more point beyond each end: the next round's, or else straight on.</summary>
    private Vector3 Point(int index)
    {
        var isClosed = path[0] == path[^1];
        return index < 0 ? (isClosed ? path[^2] : (2 * path[0]) - path[1])
            : index == path.Length ? (isClosed ? path[1] : (2 * path[^1]) - path[^2])
            : path[index];
    }
}
