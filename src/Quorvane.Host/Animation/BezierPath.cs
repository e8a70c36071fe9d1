namespace Quorvane.Host;

/// <summary>
/// A curved path for something to travel along at an even speed. Places on it are fractions of its length; beyond 0
/// and 1 they go round again.
/// </summary>
public sealed class BezierPath : Component
{
    private const int SamplesPerCurve = 32;

    // The length of the path up to each sample.
    private float[]? mDistances;

    /// <summary>
    /// In the node's space: the start, then two handles and an end for each curve. Leaving out the last end closes the
    /// path. To change the path, assign a new array.
    /// </summary>
    [TemplateField]
    public Vector2[] Points { get; set => (field, mDistances) = (value, null); } = [];

    private int Curves => Points.Length / 3;

    /// <summary>The point in the world.</summary>
    public Vector2 PointAt(float fraction) => Node.ToWorld(Evaluate(ParameterAt(fraction)));

    /// <summary>The heading in the world, in degrees anticlockwise from the right.</summary>
    public float RotationAt(float fraction)
    {
        // A short chord has a direction even where a handle lies on its end, which the tangent has not.
        const float Reach = 0.005f;
        var at = ParameterAt(fraction);
        var heading = Vector2.TransformNormal(Evaluate(at + Reach) - Evaluate(at - Reach), Node.LocalToWorld);
        return float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X));
    }

    /// <summary>The number of the curve that a place is on, plus the parameter within that curve.</summary>
    private float ParameterAt(float fraction)
    {
        var distances = mDistances ??= MeasureDistances();
        var distance = (fraction is >= 0 and <= 1 ? fraction : fraction - MathF.Floor(fraction)) * distances[^1];
        var found = distances.AsSpan().BinarySearch(distance);
        var sample = found >= 0 ? found : ~found - ((distances[~found] - distance) / (distances[~found] - distances[~found - 1]));
        return sample / SamplesPerCurve;
    }

    private float[] MeasureDistances()
    {
        var distances = new float[(Curves * SamplesPerCurve) + 1];
        for (var i = 1; i < distances.Length; i++)
        {
            var step = Evaluate((float)i / SamplesPerCurve) - Evaluate((i - 1f) / SamplesPerCurve);
            distances[i] = distances[i - 1] + step.Length();
        }

        return distances;
    }

    private Vector2 Evaluate(float parameter)
    {
        if (Curves == 0)
        {
            return Points is [var only, ..] ? only : Vector2.Zero;
        }

        var curve = Math.Clamp((int)parameter, 0, Curves - 1);
        var t = Math.Clamp(parameter - curve, 0, 1);
        var (first, u) = (3 * curve, 1 - t);
        return (u * u * u * Points[first])
            + (3 * u * u * t * Points[first + 1])
            + (3 * u * t * t * Points[first + 2])
            + (t * t * t * Points[(first + 3) % Points.Length]);
    }
}
