using static Quorvane.Content.Instrument;

namespace Quorvane.Content;

/// <summary>The instruments that a score can name. After changing one, raise <see cref="Synthesizer.Revision"/>.</summary>
internal static class Instruments
{
    public static IReadOnlyDictionary<string, Instrument> ByName { get; } = new OrderedDictionary<string, Instrument>
    {
        // A steel tooth: nearly pure, with a far, quick overtone for the tick of the pin.
        ["musicbox"] = new()
        {
            Partials = [new(1, 1, 0.9), new(2, 0.07, 0.4), new(3, 0.03, 0.25), new(6.27, 0.12, 0.07)],
            Attack = 0.0015,
            Release = 1.8,
        },
        ["celesta"] = new()
        {
            Partials = [new(1, 1, 0.8), new(2, 0.2, 0.45), new(3, 0.05, 0.2), new(4, 0.13, 0.14), new(5.4, 0.03, 0.03)],
            Noise = new(1.5, 1.5, 0.08, 0.008),
            Release = 0.45,
        },
        // Its bars are carved so that their overtones lie at four and ten times the note.
        ["marimba"] = new()
        {
            Partials = [new(1, 1, 0.24), new(4, 0.3, 0.06), new(10, 0.06, 0.018)],
            Noise = new(2, 1, 0.12, 0.006),
            Attack = 0.002,
            Release = 0.6,
        },
        ["harp"] = new() { Partials = Plucked(count: 9, place: 0.3, dullness: 1.6, decay: 0.75), Attack = 0.004, Release = 1.4 },
        ["pizzicato"] = new()
        {
            Partials = Plucked(count: 10, place: 0.22, dullness: 1.5, decay: 0.15),
            Noise = new(2, 1, 0.08, 0.012),
            Attack = 0.005,
            Release = 0.25,
        },
        // The second partial beats slowly against the first.
        ["epiano"] = new()
        {
            Partials = [new(1, 1, 1.2), new(1.002, 0.2, 1.2), new(2, 0.35, 0.55), new(3, 0.12, 0.3), new(7, 0.03, 0.04)],
            Attack = 0.005,
            Release = 0.2,
        },
        ["pad"] = new()
        {
            Partials =
            [
                .. from harmonic in Enumerable.Range(1, 5)
                   from voice in new (double Ratio, double Level)[] { (0.9971, 0.35), (1, 1), (1.0037, 0.35) }
                   select new Partial(harmonic * voice.Ratio, voice.Level / Math.Pow(harmonic, 1.9), Held),
            ],
            Attack = 0.5,
            Release = 0.7,
        },
        ["flute"] = new()
        {
            Partials = [new(1, 1, 6), new(2, 0.24, 4), new(3, 0.1, 3), new(4, 0.025, 2), new(5, 0.01, 2)],
            Noise = new(2, 2, 0.035, 0.5),
            Attack = 0.06,
            Release = 0.11,
            Vibrato = 0.12,
        },
        // Rich enough in overtones to be heard on a small speaker.
        ["bass"] = new()
        {
            Partials = Plucked(count: 8, place: 0.2, dullness: 1.55, decay: 0.5),
            Noise = new(4, 1, 0.05, 0.015),
            Attack = 0.008,
            Bend = 0.25,
        },
        ["shaker"] = new() { Noise = new(10, 2, 1, 0.035), Attack = 0.018 },
        ["brush"] = new() { Noise = new(4.5, 0.8, 1, 0.09), Attack = 0.012, Release = 0.25 },
        ["woodblock"] = new()
        {
            Partials = [new(1, 1, 0.028), new(2.57, 0.3, 0.014), new(4.1, 0.08, 0.008)],
            Noise = new(2.5, 1.5, 0.25, 0.004),
            Attack = 0.001,
        },
        // A bubble: its pitch leaps up as it bursts.
        ["pop"] = new() { Partials = [new(1, 1, 0.032), new(2, 0.1, 0.018)], Bend = -9 },
        ["whoosh"] = new() { Noise = new(1, 2, 1, Held), Attack = Held, Release = 0.14 },
        ["chime"] = new()
        {
            Partials = [new(1, 1, 0.6), new(1.0025, 0.25, 0.7), new(2, 0.14, 0.35), new(2.76, 0.14, 0.18), new(5.4, 0.05, 0.06)],
            Attack = 0.002,
            Release = 1.2,
        },
    };

    /// <summary>The harmonics of a string plucked at a share of its length; the higher ones are weaker and die sooner.</summary>
    private static Partial[] Plucked(int count, double place, double dullness, double decay) =>
    [
        .. from harmonic in Enumerable.Range(1, count)
           let level = Math.Sin(Math.PI * harmonic * place) / Math.Pow(harmonic, dullness)
           select new Partial(harmonic, level, decay / Math.Pow(harmonic, 0.7)),
    ];
}
