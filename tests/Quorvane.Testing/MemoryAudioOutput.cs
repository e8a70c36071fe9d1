namespace Quorvane.Testing;

/// <summary>A sound card that pulls only when it is told to, so that a test which does not listen mixes nothing.</summary>
public sealed class MemoryAudioOutput : IAudioOutput
{
    private Action<Span<float>>? mFill;

    public bool IsOpen => mFill is not null;

    public void Start(Action<Span<float>> fill) => mFill = fill;

    public void Stop() => mFill = null;

    /// <summary>Overwrites the buffer with the next stereo samples.</summary>
    public void Pull(Span<float> buffer)
    {
        if (mFill is null)
        {
            buffer.Clear();
        }
        else
        {
            mFill(buffer);
        }
    }
}
