using System.Buffers;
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
            // Most of the time goes into touching fresh memory, which several threads do faster than one.
            Parallelism.ForEach(Enumerable.Range(0, (int)(length / ReadChunk) + 1), chunk =>
            {
                var (at, end) = (chunk * (long)ReadChunk, Math.Min(length, (chunk + 1L) * ReadChunk));
                var buffer = ArrayPool<byte>.Shared.Rent(ReadChunk);
                try
                {
                    while (at < end)
                    {
                        var count = RandomAccess.Read(file, buffer.AsSpan(0, (int)(end - at)), at) is > 0 and var read ? read : throw new EndOfStreamException();
                        memory.WriteSpan((ulong)at, buffer.AsSpan(0, count));
                        at += count;
                    }
                }
                finally
                {
                    ArrayPool<byte>.Shared.Return(buffer);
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

    /// <summary>A stream of its own over the bytes, for one thread at a time.</summary>
    public Stream Open() => new UnmanagedMemoryStream(this, 0, (long)ByteLength);

    protected override bool ReleaseHandle()
    {
        KernelMemory.Free(handle, (nuint)Math.Max(1UL, ByteLength));
        return true;
    }
}
