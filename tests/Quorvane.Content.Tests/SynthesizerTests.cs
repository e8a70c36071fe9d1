/*
 * Measures rendered sound rather than comparing it with stored recordings. Render turns a score
 * text into the samples of one channel, and Strength tells how much of a frequency they contain;
 * tuning, slides and folded overtones are judged with that pair. Loudness, silence at the ends and
 * the seam of a loop are checked on the samples directly.
 */
namespace Quorvane.Content.Tests;

public sealed class SynthesizerTests
{
    private const int Rate = Synthesizer.SampleRate;

    /// <summary>
    /// Taken from the instrument table, so a new instrument is covered by the level test without a
    /// change here.
    /// </summary>
    public static TheoryData<string> AllInstruments => [.. Instruments.ByName.Keys];

    [Theory]
    [InlineData("musicbox", "A6", 1760)]
    [InlineData("celesta", "F#5", 739.99)]
    [InlineData("marimba", "C4", 261.63)]
    [InlineData("harp", "Bb3", 233.08)]
    [InlineData("pizzicato", "G3", 196)]
    [InlineData("epiano", "E4", 329.63)]
    [InlineData("pad", "D4", 293.66)]
    [InlineData("flute", "A4", 440)]
    [InlineData("bass", "D2", 73.42)]
    [InlineData("chime", "B5", 987.77)]
    public void InstrumentsAreInTuneWithinThreeCents(string instrument, string note, double frequency)
    {
        // The room is set to 0 so that only the instrument itself is measured.
        var samples = Render($"room 0\nvoice {instrument}\n{note}:3");
        // Tries each cent from -60 to 60 around the wanted pitch and keeps the strongest. A cent
        // is a factor of 2^(1/1200), so +60 on 440 Hz is about 455.5 Hz.
        var cents = Enumerable.Range(-60, 121).MaxBy(cents => Strength(samples, frequency * double.Exp2(cents / 1200.0)));

        Assert.InRange(cents, -3, 3);
    }

    [Fact]
    public void ASlidePassesThroughThePitchesBetweenAndHighOvertonesDoNotFoldBack()
    {
        // Four beats at 120 a minute last two seconds, so the sample at Rate is the middle.
        // Halfway from A3 (220 Hz) to A5 (880 Hz) in pitch is 440 Hz, not the average of 550.
        var middle = Render("room 0\nvoice flute\nA3>A5:4")[(Rate - 500)..(Rate + 500)];
        Assert.InRange(Enumerable.Range(200, 700).MaxBy(frequency => Strength(middle, frequency)), 435, 445);

        var high = Render("room 0\nvoice harp\nA7:1");
        // The fourth harmonic of 3520 Hz is 14080 Hz; if it folded at the sample rate, it would
        // show up at Rate - 14080. It must stay below a ten-thousandth of the fundamental.
        Assert.True(Strength(high, Rate - 4 * 3520) < Strength(high, 3520) / 10_000);
    }

    [Theory]
    [MemberData(nameof(AllInstruments))]
    public void AnEffectIsLevelledAndCentredAndRunsFromSilenceToSilence(string instrument)
    {
        var samples = Render($"voice {instrument}\nC4:1/2 E4+G4!");
        // Each chunk is a fifth of a second, so the sum of squares times 5 / Rate is its mean
        // square, and the root its loudness. A shorter last chunk only reads quieter.
        var loudest = samples.Chunk(Rate / 5).Max(chunk => Math.Sqrt(chunk.Sum(sample => sample * sample) * 5 / Rate));

        Assert.InRange(samples.Max(Math.Abs), 0.2, 0.701);
        Assert.InRange(loudest, 0.08, 0.18);
        // An average near zero means that the wave is not shifted to one side.
        Assert.Equal(0, samples.Average(), 1e-4);
        Assert.Equal((0, 0), (samples[0], samples[^1]));
    }

    [Fact]
    public void ALoopSoundsLikeTheSamePhrasePlayedOverAndOver()
    {
        // One beat and two halves make two beats, which is one second, so a loop must be exactly
        // Rate samples long.
        const string phrase = "room 0.6\nphrase a\nC4 E4:1/2 G4+B4 |\nmeter 2\nvoice harp\n";
        var loop = Render(phrase + "@a\nloop");
        var repeated = Render(phrase + "@a*6");
        Assert.Equal(Rate, loop.Length);

        // Two rounds, so that the seam lies in the middle.
        var expected = repeated[(4 * Rate)..(6 * Rate)];
        // Peaks may differ between the two renderings, so they are matched before the samples are
        // compared.
        var scale = loop.Max() / expected.Max();
        // The index wraps at Rate, so the single round of the loop is held against both rounds,
        // the sound ringing over from earlier rounds included.
        Assert.InRange(expected.Select((sample, i) => Math.Abs(sample * scale - loop[i % Rate])).Max(), 0, 0.001);
    }

    /// <summary>The left channel.</summary>
    private static double[] Render(string text)
    {
        // Samples come interleaved by channel; each chunk is one frame, whose first value is
        // scaled to about -1 to 1. They are copied out before the hold is released.
        var wave = WaveFile.Decode(Synthesizer.Render(ScoreReader.Read("a.score", text, new Problems())!))!;
        using var samples = wave.Hold()!;
        return [.. samples.Samples.ToArray().Chunk(wave.Channels).Select(frame => (double)frame[0] / short.MaxValue)];
    }

    /// <summary>
    /// Multiplies the samples by a unit vector turning at the given frequency and adds them up:
    /// matching parts accumulate, others cancel. The sum is not divided by the length, so compare
    /// only results from equally long samples.
    /// </summary>
    private static double Strength(double[] samples, double frequency)
    {
        var (sum, phase, turn) = (Complex.Zero, Complex.One, Complex.FromPolarCoordinates(1, Math.Tau * frequency / Rate));
        foreach (var sample in samples)
        {
            sum += sample * (phase *= turn);
        }

        return sum.Magnitude;
    }
}
