using System.Runtime.InteropServices;

namespace Quorvane.Host;

/// <summary>
/// The samples of a <see cref="WaveFile"/>, the channels taking turns, which stay readable until the lease is disposed:
/// a bundle unloaded meanwhile frees its memory only then.
/// </summary>
public readonly ref struct SampleLease
{
    private readonly MemoryLease mBytes;

    internal SampleLease(MemoryLease bytes) => mBytes = bytes;

    /// <summary>Empty when the bundle that holds them was unloaded already.</summary>
    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(mBytes.Bytes);

    public void Dispose() => mBytes.Dispose();
}
