namespace Quorvane.Content;

/// <summary>A note, a chord or, with no pitches, a rest. Pitches count semitones, and 69 is the A of 440 Hz.</summary>
internal sealed record Note(IReadOnlyList<int> Pitches, double Beats)
{
    /// <summary>The beat of its voice on which the note begins.</summary>
    public double Start { get; init; }

    /// <summary>The semitones that the note glides by over its length.</summary>
    public int Slide { get; init; }

    public float Strength { get; init; } = 1;

    /// <summary>A short note is damped early, and leaves the rest of its length silent.</summary>
    public bool IsShort { get; init; }
}
