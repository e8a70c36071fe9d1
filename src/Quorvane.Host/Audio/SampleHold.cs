using System.Runtime.InteropServices;

namespace Quorvane.Host;

/// <summary>
/// Keeps the samples of a <see cref="WaveFile"/> readable until it is disposed, though the bundle that holds them be
/// unloaded meanwhile: a voice fades out over them, and the bundle's memory goes back once the last voice on it is done.
/// Use it on one thread at a time.
/// </summary>
public sealed class SampleHold : IDisposable
{
    private readonly ReadOnlyMemory<byte> mBytes;
    private readonly BundleMemory? mMemory;
    private readonly long mAt;
    private readonly int mLength;
    private bool mIsDisposed;

    internal SampleHold(ReadOnlyMemory<byte> bytes) => mBytes = bytes;

    /// <param name="memory">Kept already, for this hold to let go.</param>
    internal SampleHold(BundleMemory memory, long at, int length) => (mMemory, mAt, mLength) = (memory, at, length);

    /// <summary>The channels taking turns; none once the hold is disposed.</summary>
    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(
        mIsDisposed ? [] : mMemory is { } memory ? memory.Kept(mAt, mLength) : mBytes.Span);

    public void Dispose()
    {
        if (!mIsDisposed)
        {
            mIsDisposed = true;
            mMemory?.LetGo();
        }
    }
}
