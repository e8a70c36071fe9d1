namespace Glimwork;

/// <summary>Moves a node along one cubic curve. Its four points are the start, two handles and the end.</summary>
public sealed class Bezier : PointsTween
{
    protected override Vector3? PointAt(float t)
    {
        var u = 1 - t;
        return path is [var start, var first, var second, var end, ..]
            ? (u * u * u * start) + (3 * u * u * t * first) + (3 * u * t * t * second) + (t * t * t * end)
            : null;
    }
}
