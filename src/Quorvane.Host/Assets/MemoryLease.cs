namespace Quorvane.Host;

/// <summary>Bytes that stay readable until the lease is disposed, once: those of an array, or of a held <see cref="BundleMemory"/>.</summary>
internal readonly ref struct MemoryLease
{
    private readonly BundleMemory? mHeld;

    public MemoryLease(ReadOnlySpan<byte> bytes)
        : this(bytes, held: null)
    {
    }

    internal MemoryLease(ReadOnlySpan<byte> bytes, BundleMemory? held)
    {
        Bytes = bytes;
        mHeld = held;
    }

    /// <summary>Empty when the memory was freed already.</summary>
    public ReadOnlySpan<byte> Bytes { get; }

    public void Dispose() => mHeld?.LetGo();
}
