namespace Quorvane.Host;

/// <summary>A sound card. It pulls interleaved stereo floats at <see cref="SampleRate"/>.</summary>
public interface IAudioOutput
{
    const int SampleRate = 44100;
    const int Channels = 2;

    /// <summary>Starts calling <paramref name="fill"/>, from any thread, with buffers to overwrite.</summary>
    void Start(Action<Span<float>> fill);

    /// <summary>Stops pulling; no call of the callback is under way or follows once this returns.</summary>
    void Stop();
}
