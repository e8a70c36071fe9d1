namespace Quorvane.Host;

/// <summary>
/// One playing of a sound. The main thread sets the volatile fields; the rest belongs to the audio thread. It keeps the
/// samples until it is let go, by the mixer that plays it, so that it fades out over them also when their bundle is unloaded while it plays.
/// </summary>
internal sealed class Voice(Sound sound, WaveFile wave, SampleHold samples)
{
    // A jump in level is heard as a click, so the gain slides: 10 ms from full to nothing.
    private const float GainStep = 100f / IAudioOutput.SampleRate;

    // A loop's first and last samples are not silent. This fade hides that, and is too brief to dull an attack.
    private const float EdgeSeconds = 0.002f;

    public volatile float Volume;
    public volatile bool Loop;
    public volatile bool IsPaused;
    public volatile bool IsStopped;

    private float? mGain;
    private double mCursor;
    private bool mHasWrapped;

    /// <summary>Adds the next stretch to a stereo buffer, and answers whether there is more to come.</summary>
    public bool MixInto(Span<float> buffer, bool isEnginePaused)
    {
        var isEnding = IsStopped || sound.Wave is null;
        var isHalting = isEnding || IsPaused || isEnginePaused;
        var (loop, target) = (Loop, isHalting ? 0 : Volume);
        var gain = mGain ?? target;
        var (frames, channels) = (wave.Frames, wave.Channels);
        var all = samples.Samples;
        var step = (double)wave.SampleRate / IAudioOutput.SampleRate;
        var edge = EdgeSeconds * wave.SampleRate;

        for (var i = 0; i < buffer.Length && !(isHalting && gain == 0); i += IAudioOutput.Channels)
        {
            gain += Math.Clamp(target - gain, -GainStep, GainStep);
            var fromEdge = Math.Min(mHasWrapped ? edge : mCursor, loop ? edge : frames - mCursor);
            var level = gain * Math.Min(1, (float)fromEdge / edge) / short.MaxValue;
            buffer[i] += level * Interpolate(all, channels, 0);
            buffer[i + 1] += level * Interpolate(all, channels, channels - 1);

            mCursor += step;
            if (mCursor >= frames)
            {
                if (!loop)
                {
                    return false;
                }

                mCursor -= frames;
                mHasWrapped = true;
            }
        }

        mGain = gain;
        return !(isEnding && gain == 0);
    }

    /// <summary>Lets the samples go, once the voice is done or its mixer is; it must not mix after.</summary>
    public void LetGo() => samples.Dispose();

    /// <summary>A channel's value at the cursor, on a cubic through the four nearest samples, which wrap round the ends.</summary>
    private float Interpolate(ReadOnlySpan<short> samples, int channels, int channel)
    {
        var frame = (int)mCursor;
        var t = (float)(mCursor - frame);
        var at = frame * channels + channel + samples.Length;
        float a = samples[(at - channels) % samples.Length];
        float b = samples[at % samples.Length];
        float c = samples[(at + channels) % samples.Length];
        float d = samples[(at + 2 * channels) % samples.Length];
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }
}
