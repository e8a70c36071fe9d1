namespace Quorvane.Testing;

public partial class TestHost
{
    private readonly List<string> mSounds = [];

    public MemoryAudioOutput Speakers { get; } = new();

    public MemoryMicrophone MicrophoneDevice { get; } = new();

    /// <summary>The names of the sounds that play now and are neither muted nor turned down to nothing.</summary>
    public IEnumerable<string> AudibleSounds =>
        from root in Engine.Roots
        from source in root.GetAllInChildren<SoundSource>()
        where source is { IsPlaying: true, Mute: false, Volume: > 0 }
        select source.Sound!.Name;

    /// <summary>A mono sine wave of 440 Hz.</summary>
    public static Sound Tone(string name, double seconds, float level = 0.5f, int sampleRate = 22050)
    {
        var samples = new float[(int)Math.Round(seconds * sampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = level * (float)Math.Sin(Math.Tau * 440 * i / sampleRate);
        }

        return new Sound(name, WaveFile.Decode(WaveFile.Encode(samples, sampleRate, channels: 1))!);
    }

    /// <summary>The names of the sounds started since the last call, muted or not, in order.</summary>
    public List<string> TakeSounds()
    {
        List<string> names = [.. mSounds];
        mSounds.Clear();
        return names;
    }

    /// <summary>Runs frames as <see cref="Run"/> does, and answers the stereo samples that the speakers played meanwhile.</summary>
    public float[] Listen(double seconds)
    {
        const int samplesPerStep = IAudioOutput.SampleRate / Engine.FramesPerSecond * IAudioOutput.Channels;
        var heard = new float[(int)Math.Round(seconds * Engine.FramesPerSecond) * samplesPerStep];
        for (var at = 0; at < heard.Length; at += samplesPerStep)
        {
            Speakers.Pull(heard.AsSpan(at, samplesPerStep));
            Step();
        }

        return heard;
    }

    private void NoteSound(SoundSource source) => mSounds.Add(source.Sound!.Name);
}
