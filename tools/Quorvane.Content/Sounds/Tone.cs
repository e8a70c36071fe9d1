/*
 * Computes the samples of one pitch, which Synthesizer mixes into a voice's track. Render first
 * works out the frequency at every sample from pitch, slide, bend and vibrato. AddPartial and
 * AddNoise then add sine waves and filtered noise that follow those frequencies, and a last pass
 * shapes the start and end. Noise draws from the caller's Random, so the order in which notes are
 * rendered affects the result.
 */
using static Quorvane.Content.Synthesizer;

namespace Quorvane.Content;

/// <summary>Renders a single pitch of a note.</summary>
internal static class Tone
{
    // Whatever lay above half the sample rate would fold back as a false note.
    private const double HighestFrequency = 0.45 * SampleRate;
    private const double Inaudible = 1e-4;
    private const double VibratoRate = 5;
    private const double VibratoOnset = 0.5;
    private const double BendTime = 0.014;
    private const double ShortShare = 0.5;
    private const double ShortRelease = 0.16;

    /// <summary>The samples begin and end in silence.</summary>
    public static float[] Render(Instrument instrument, Note note, int pitch, double seconds, Random random)
    {
        // A short note of 0.5 seconds is held for 0.25 and released within 0.16, so it is over
        // after 0.41 at most.
        var held = note.IsShort ? seconds * ShortShare : seconds;
        var release = note.IsShort ? Math.Min(instrument.Release, ShortRelease) : instrument.Release;
        // Capped so that even a very brief note reaches full strength before its release begins.
        var attack = Math.Min(instrument.Attack, held / 2);
        var samples = new float[(int)((held + release) * SampleRate)];
        var frequencies = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / SampleRate;
            // The slide is linear in semitones, arrives when the held part ends and stays there
            // during the release.
            frequencies[i] = Frequency(pitch + note.Slide * Math.Min(1, time / held) + Waver(instrument, time));
        }

        // Partials are judged by the note's highest frequency, so one that a slide would carry
        // past the limit is left out from the start. Low notes ring longer: at 220 Hz decays grow
        // by 2^0.35, about 1.27.
        var (highest, lingering) = (frequencies.Max(), Math.Pow(440 / Frequency(pitch), 0.35));
        foreach (var partial in instrument.Partials.Where(partial => partial.Ratio * highest < HighestFrequency))
        {
            AddPartial(samples, frequencies, partial with { Decay = partial.Decay * lingering });
        }

        if (instrument.Noise is { } band)
        {
            AddNoise(samples, frequencies, band, random);
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= note.Strength * Ease(i / (attack * SampleRate)) * Ease((samples.Length - i) / (release * SampleRate));
        }

        return samples;
    }

    /// <summary>
    /// Twelve semitones double the frequency: 69 gives 440 Hz and 81 gives 880 Hz.
    /// </summary>
    private static double Frequency(double pitch) => 440 * double.Exp2((pitch - 69) / 12);

    /// <summary>
    /// An offset in semitones. The bend is strongest at the start and down to 37% after BendTime;
    /// the vibrato swells in over VibratoOnset.
    /// </summary>
    private static double Waver(Instrument instrument, double time) =>
        (instrument.Bend == 0 ? 0 : instrument.Bend * Math.Exp(-time / BendTime))
        + (instrument.Vibrato == 0 ? 0 : instrument.Vibrato * Ease(time / VibratoOnset) * Math.Sin(Math.Tau * VibratoRate * time));

    /// <summary>
    /// Multiplied in once a sample, this brings a level to 1/e after the decay's seconds. From 1,
    /// it takes about 9.2 decays to become inaudible.
    /// </summary>
    private static double FallPerSample(double decay) => Math.Exp(-1 / (decay * SampleRate));

    private static void AddPartial(float[] samples, double[] frequencies, Instrument.Partial partial)
    {
        var (level, fall, phase) = (partial.Level, FallPerSample(partial.Decay), 0.0);
        for (var i = 0; i < samples.Length && level is > Inaudible or < -Inaudible; i++)
        {
            samples[i] += (float)(level * Math.Sin(phase));
            // Adding up the phase keeps the wave unbroken while the frequency moves; a sine of
            // frequency times time would jump.
            phase += Math.Tau / SampleRate * partial.Ratio * frequencies[i];
            level *= fall;
        }
    }

    private static void AddNoise(float[] samples, double[] frequencies, Instrument.Band band, Random random)
    {
        var (level, fall) = (band.Level, FallPerSample(band.Decay));
        var (first, second) = (new BandPass(), new BandPass());
        for (var i = 0; i < samples.Length && level > Inaudible; i++)
        {
            // Kept below half a cycle a sample, where the tangent in BandPass has its pole.
            var middle = Math.Min(band.Ratio * frequencies[i], HighestFrequency) / SampleRate;

            // A narrow band lets little through, which is made up for.
            var white = (random.NextDouble() - 0.5) * Math.Sqrt(band.Sharpness / middle) * 2;
            samples[i] += (float)(level * second.Next(first.Next(white, middle, band.Sharpness), middle, band.Sharpness));
            level *= fall;
        }
    }

    /// <summary>A state-variable filter, which stays stable while its band slides.</summary>
    private sealed class BandPass
    {
        /// <summary>
        /// State carried from sample to sample, so each filter in the chain needs its own instance,
        /// called once for every sample in order.
        /// </summary>
        private double mBand;
        private double mLow;

        /// <param name="middle">In cycles a sample.</param>
        public double Next(double input, double middle, double sharpness)
        {
            var tuning = Math.Tan(Math.PI * middle);
            var band = (mBand + tuning * (input - mLow)) / (1 + tuning * (tuning + 1 / sharpness));
            mBand = 2 * band - mBand;
            mLow += 2 * tuning * band;
            // The band's peak gain equals the sharpness, so dividing by it brings the middle to a
            // gain of 1.
            return band / sharpness;
        }
    }
}
