namespace Quorvane.Host;

/// <summary>
/// Records the default device into a looping buffer, which takes in what is new at the end of every frame. Nobody is
/// listened to while the engine is paused.
/// </summary>
public static class Microphone
{
    private static readonly PerRun<Recorder> Instance = new(() => new Recorder(Engine.Current));

    /// <summary>The names of the recording devices; none is normal.</summary>
    public static IReadOnlyList<string> Devices => Engine.Current.Machine.Microphone?.Devices ?? [];

    public static bool IsRecording => Instance.Value.IsRecording;

    /// <summary>Where in the buffer the next sample will be written; 0 when not recording.</summary>
    public static int Position => Instance.Value.Position;

    /// <summary>Begins anew with a silent buffer of that many seconds. False when there is no device or it refuses.</summary>
    public static bool Start(int seconds, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        return Instance.Value.Start(seconds, sampleRate);
    }

    /// <summary>Fills <paramref name="samples"/> from an offset on, wrapping round the buffer; with silence when not recording.</summary>
    public static void Read(int offset, Span<float> samples) => Instance.Value.Read(offset, samples);

    /// <summary>Ends the recording, if there is one, and lets go of the device.</summary>
    public static void End() => Instance.Value.End();
}
