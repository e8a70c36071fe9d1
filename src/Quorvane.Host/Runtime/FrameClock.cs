namespace Quorvane.Host;

/// <summary>The state behind <see cref="Time"/>.</summary>
internal sealed class FrameClock
{
    // A stall or a pause must not cost the player a timed scene.
    private const double LongestGameStep = 1.0 / 3;

    public long Frame { get; private set; }

    public float Scale { get; set; } = 1;

    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    public double Game { get; private set; }

    public double Real { get; private set; }

    public void Advance(double seconds)
    {
        var scaled = Math.Min(seconds, LongestGameStep) * Scale;
        Frame++;
        Delta = (float)scaled;
        RealDelta = (float)seconds;
        Game += scaled;
        Real += seconds;
    }
}
