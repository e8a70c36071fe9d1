using static Quorvane.Content.Synthesizer;

namespace Quorvane.Content;

/// <summary>Measures and finishes interleaved stereo samples.</summary>
internal static class Mastering
{
    private const double StandardLoudness = 0.14;

    // This leaves the mixer room for music and an effect at once.
    private const double HighestPeak = 0.7;
    private const int LoudnessWindow = SampleRate / 5 * Channels;
    private const int FadeFrames = SampleRate / 50;

    /// <summary>The level of the loudest fifth of a second, with the bass counting for less, as it does to the ear.</summary>
    public static double Loudness(float[] stereo)
    {
        float[] weighted = [.. stereo];
        CutBelow(weighted, 120);
        double energy = 0, most = 0;
        for (var i = 0; i < weighted.Length; i++)
        {
            var leaving = i < LoudnessWindow ? 0 : weighted[i - LoudnessWindow];
            energy += weighted[i] * weighted[i] - leaving * leaving;
            most = Math.Max(most, energy);
        }

        return Math.Sqrt(most / LoudnessWindow);
    }

    /// <summary>A gentle high-pass filter, which also takes out any constant offset.</summary>
    public static void CutBelow(float[] stereo, double frequency)
    {
        var follow = 1 - Math.Exp(-Math.Tau * frequency / SampleRate);
        var low = new double[Channels];
        for (var i = 0; i < stereo.Length; i++)
        {
            low[i % Channels] += follow * (stereo[i] - low[i % Channels]);
            stereo[i] -= (float)low[i % Channels];
        }
    }

    /// <summary>Lays what rings past a loop's end over its beginning, as it would sound on every round but the first.</summary>
    public static float[] Wrap(float[] stereo, int frames)
    {
        var loop = new float[frames * Channels];
        for (var i = 0; i < stereo.Length; i++)
        {
            loop[i % loop.Length] += stereo[i];
        }

        return loop;
    }

    /// <summary>Fades out and cuts where the sound has died away by 54 dB.</summary>
    public static float[] Trim(float[] stereo)
    {
        var faint = Peak(stereo) / 500;
        var lastHeard = Array.FindLastIndex(stereo, sample => Math.Abs(sample) > faint) / Channels;
        var frames = Math.Min(lastHeard + FadeFrames, stereo.Length / Channels);
        var trimmed = stereo[..(frames * Channels)];
        for (var i = 0; i < trimmed.Length; i++)
        {
            trimmed[i] *= Ease((frames - 1.0 - i / Channels) / FadeFrames);
        }

        return trimmed;
    }

    /// <summary>Brings the sound to the loudness that all share, or as near as its peak allows, and then to its own volume.</summary>
    public static void Level(float[] stereo, double volume)
    {
        var gain = (float)(volume * Math.Min(StandardLoudness / Loudness(stereo), HighestPeak / Peak(stereo)));
        foreach (ref var sample in stereo.AsSpan())
        {
            sample *= gain;
        }
    }

    private static float Peak(float[] samples) => Math.Max(samples.Max(), -samples.Min());
}
