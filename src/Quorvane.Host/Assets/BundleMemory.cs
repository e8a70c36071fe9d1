using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quorvane.Host;

/// <summary>
/// The bytes of a bundle's file, read whole so that the file can be replaced meanwhile, and kept outside the managed heap:
/// there they would be large arrays that only a full collection frees, and the heap would keep the room long after.
/// These go back to the system the moment their bundle is disposed, or once the last read of them ends.
/// </summary>
internal sealed class BundleMemory : SafeBuffer
{
    private const int ReadChunk = 2 << 20;

    private volatile bool mIsDisposed;

    public BundleMemory()
        : base(ownsHandle: true)
    {
    }

    /// <exception cref="IOException">The file cannot be read, or is too long.</exception>
    public static BundleMemory Read(string path)
    {
        using var file = File.OpenHandle(path);
        var length = RandomAccess.GetLength(file);
        var memory = new BundleMemory();
        memory.SetHandle(length <= Array.MaxLength && KernelMemory.Allocate((nuint)Math.Max(1, length)) is not 0 and var block
            ? block
            : throw new IOException("There is no room for it."));
        memory.Initialize((ulong)length);
        try
        {
            // Most of the time goes into touching fresh memory, which several threads do faster than one. They read
            // straight into it: a pooled buffer for each of them would stay in the managed heap for good.
            Parallelism.ForEach(Enumerable.Range(0, (int)(length / ReadChunk) + 1), chunk =>
            {
                var (at, end) = (chunk * (long)ReadChunk, Math.Min(length, (chunk + 1L) * ReadChunk));
                while (at < end)
                {
                    at += RandomAccess.Read(file, memory.Span(at, (int)(end - at)), at) is > 0 and var read ? read : throw new EndOfStreamException();
                }
            });
        }
        catch
        {
            memory.Dispose();
            throw;
        }

        return memory;
    }

    /// <summary>
    /// Keeps the block from being freed until <see cref="LetGo"/>, though its bundle be disposed meanwhile; false once the
    /// bundle is disposed, even while others still keep the block.
    /// </summary>
    public bool TryKeep()
    {
        var isKept = false;
        try
        {
            if (!mIsDisposed)
            {
                DangerousAddRef(ref isKept);
            }
        }
        catch (ObjectDisposedException)
        {
            // Freed since it was asked whether it is.
        }

        if (isKept && mIsDisposed)
        {
            // Disposed meanwhile: what kept it already may finish, but nothing new starts.
            DangerousRelease();
            isKept = false;
        }

        return isKept;
    }

    /// <summary>Ends a <see cref="TryKeep"/> that succeeded; the last one to end frees a disposed block.</summary>
    public void LetGo() => DangerousRelease();

    /// <summary>Bytes of the block, while its bundle or somebody else keeps it.</summary>
    public ReadOnlySpan<byte> Kept(long at, int length)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan((ulong)at + (ulong)length, ByteLength, nameof(length));
        return Span(at, length);
    }

    /// <summary>A stream of its own over the bytes, for one thread at a time.</summary>
    public Stream Open() => new UnmanagedMemoryStream(this, 0, (long)ByteLength);

    /// <summary>Bytes of the block, while it is being filled or kept, and so cannot be freed.</summary>
    private Span<byte> Span(long at, int length) =>
        MemoryMarshal.CreateSpan(ref Unsafe.AddByteOffset(ref Unsafe.NullRef<byte>(), handle + (nint)at), length);

    protected override void Dispose(bool disposing)
    {
        mIsDisposed = true;
        base.Dispose(disposing);
    }

    protected override bool ReleaseHandle()
    {
        KernelMemory.Free(handle, (nuint)Math.Max(1UL, ByteLength));
        return true;
    }
}
