namespace Quorvane.Testing;

/// <summary>A microphone that hears what a test feeds it, at the pace of the manual clock.</summary>
public sealed class MemoryMicrophone : IMicrophoneDevice
{
    // As with a real device, what is not fetched in time is lost.
    private const int SecondsKept = 10;

    private readonly Queue<float> mFed = new();
    private int mSampleRate;
    private double mDue;
    private int mSign = 1;

    /// <summary>Set this to an empty list to unplug the microphone.</summary>
    public IReadOnlyList<string> Devices { get; set; } = ["Test microphone"];

    /// <summary>The size of every sample, from 0 to 1, once those that were fed have run out. Their signs alternate.</summary>
    public float Loudness { get; set; }

    /// <summary>Named but never opens, as the default device that a sound system names on a machine without a sound card.</summary>
    public bool Refuses { get; set; }

    public bool IsOpen => mSampleRate > 0;

    /// <summary>Queues the very samples that are heard next.</summary>
    public void Feed(params IEnumerable<float> samples)
    {
        foreach (var sample in samples)
        {
            mFed.Enqueue(sample);
        }
    }

    public void Advance(double seconds) => mDue = Math.Min(mDue + seconds * mSampleRate, SecondsKept * mSampleRate);

    public bool Start(int sampleRate)
    {
        mSampleRate = Devices.Count > 0 && !Refuses ? sampleRate : 0;
        mDue = 0;
        return IsOpen;
    }

    public int Read(Span<float> samples)
    {
        var count = IsOpen ? Math.Min(samples.Length, (int)mDue) : 0;
        mDue -= count;
        foreach (ref var sample in samples[..count])
        {
            mSign = -mSign;
            sample = mFed.TryDequeue(out var fed) ? fed : mSign * Loudness;
        }

        return count;
    }

    public void Stop() => mSampleRate = 0;
}
