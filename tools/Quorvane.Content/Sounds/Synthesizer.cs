namespace Quorvane.Content;

/// <summary>Plays a <see cref="Score"/> into a WAVE file. The same score always gives the same bytes.</summary>
internal static class Synthesizer
{
    /// <summary>Raise this with every change to how scores are read or sound, or the cached renderings stay in use.</summary>
    public const int Revision = 1;

    /// <summary>Half the mixer's rate: these soft instruments have little above 10 kHz, and the files are half the size.</summary>
    public const int SampleRate = IAudioOutput.SampleRate / 2;

    public const int Channels = 2;

    private const double LowestFrequency = 20;

    public static byte[] Render(Score score)
    {
        var ringing = score.Voices.Max(voice => voice.Instrument.Release + voice.Strum * voice.Notes.Max(note => note.Pitches.Count));
        var mix = new float[FrameAt(score.Seconds + ringing + Reverb.Seconds) * Channels];
        foreach (var (index, voice) in score.Voices.Index())
        {
            var track = Play(score, voice, mix.Length, new Random(index));
            var gain = (float)(voice.Level / Mastering.Loudness(track));
            for (var i = 0; i < mix.Length; i++)
            {
                mix[i] += gain * track[i];
            }
        }

        // Every filter runs before the wrap, so that the seam is a place like any other.
        Reverb.Add(mix, score.Room);
        Mastering.CutBelow(mix, LowestFrequency);
        mix = score.Loops ? Mastering.Wrap(mix, FrameAt(score.Seconds)) : Mastering.Trim(mix);
        Mastering.Level(mix, score.Volume);
        return WaveFile.Encode(mix, SampleRate, Channels);
    }

    /// <summary>Rises smoothly from 0 to 1 as the progress does, and stays there.</summary>
    public static float Ease(double progress) => progress >= 1 ? 1 : (float)(progress * progress * (3 - 2 * progress));

    private static int FrameAt(double seconds) => (int)Math.Round(seconds * SampleRate);

    private static float[] Play(Score score, ScoreVoice voice, int length, Random random)
    {
        var track = new float[length];
        var (right, left) = MathF.SinCos((float)(voice.Pan + 1) * MathF.PI / 4);
        foreach (var note in voice.Notes)
        {
            var start = score.SecondsAt(note.Start);
            var seconds = score.SecondsAt(note.Start + note.Beats) - start;
            foreach (var (index, pitch) in note.Pitches.Index())
            {
                var at = FrameAt(start + index * voice.Strum) * Channels;
                foreach (var sample in Tone.Render(voice.Instrument, note, pitch, seconds, random))
                {
                    track[at++] += left * sample;
                    track[at++] += right * sample;
                }
            }
        }

        return track;
    }
}
