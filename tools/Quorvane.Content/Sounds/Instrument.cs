namespace Quorvane.Content;

/// <summary>A timbre: sine waves and a band of noise, each dying away at its own pace, under one envelope. Times are seconds.</summary>
internal sealed record Instrument
{
    /// <summary>The decay of something that lasts as long as its note is held.</summary>
    public const double Held = double.PositiveInfinity;

    public IReadOnlyList<Partial> Partials { get; init; } = [];

    /// <summary>The breath, knock or rustle.</summary>
    public Band? Noise { get; init; }

    /// <summary>The fade in. It never takes more than half of the note.</summary>
    public double Attack { get; init; } = 0.003;

    /// <summary>The fade out after the note's length; long for what is left to ring.</summary>
    public double Release { get; init; } = 0.1;

    /// <summary>Its depth in semitones. It sets in gradually.</summary>
    public double Vibrato { get; init; }

    /// <summary>The semitones that a note starts off its pitch; it settles within a few hundredths of a second.</summary>
    public double Bend { get; init; }

    /// <param name="Ratio">The frequency, as a multiple of the note's.</param>
    /// <param name="Decay">The time to fall to about a third, at 440 Hz. Lower notes last longer.</param>
    internal readonly record struct Partial(double Ratio, double Level, double Decay);

    /// <param name="Ratio">The middle of the band, as a multiple of the note's frequency.</param>
    /// <param name="Sharpness">The middle frequency over the band's width.</param>
    internal readonly record struct Band(double Ratio, double Sharpness, double Level, double Decay);
}
