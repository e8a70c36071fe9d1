namespace Quorvane.Host;

/// <summary>The machine's default recording device. It gives mono floats.</summary>
public interface IMicrophoneDevice
{
    /// <summary>The names of the recording devices plugged in now.</summary>
    IReadOnlyList<string> Devices { get; }

    /// <summary>Starts recording; false when there is no device or it refuses.</summary>
    bool Start(int sampleRate);

    /// <summary>Takes samples recorded since the last call, without waiting, and answers how many.</summary>
    int Read(Span<float> samples);

    void Stop();
}
