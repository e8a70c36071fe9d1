namespace Quorvane.Host;

/// <summary>A piece of music or an effect, for a <see cref="SoundSource"/> to play.</summary>
public sealed class Sound(string name, WaveFile wave) : Asset(name), IDisposable
{
    private volatile WaveFile? mWave = wave;

    /// <summary>In seconds.</summary>
    public float Length { get; } = (float)wave.Frames / wave.SampleRate;

    /// <summary>Null once the sound is unloaded.</summary>
    internal WaveFile? Wave => mWave;

    /// <summary>Unloads the sound, as its bundle does. Wherever it is playing, it ends.</summary>
    public void Dispose() => mWave = null;
}
