namespace Quorvane.Core;

/// <summary>
/// A first-in, first-out pipe of bytes from one writing thread to one reading thread. Only the bookkeeping is locked: the
/// writer fills nodes before it appends them, and the reader empties nodes that the writer has let go.
/// </summary>
public sealed class RWLockStream : Stream
{
    private readonly Queue<RWLockNode> mBufferList = new();
    private readonly Stack<RWLockNode> mCacheList = new();
    private readonly Lock mLockObject = new();
    private readonly int mCacheCount;
    private readonly int mNodeSize;
    private int mLength;

    /// <param name="nodeSize">A node carries one byte less than this.</param>
    /// <param name="cacheCount">How many emptied nodes are kept for later writes.</param>
    public RWLockStream(int nodeSize, int cacheCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(nodeSize, 2);
        mNodeSize = nodeSize;
        mCacheCount = cacheCount;
    }

    public RWLockStream(string name)
        : this(nodeSize: 256, cacheCount: 10) => Name = name;

    public string Name { get; set; } = "";

    public override bool CanRead => true;

    public override bool CanWrite => true;

    public override bool CanSeek => false;

    /// <summary>How many bytes wait to be read.</summary>
    public override long Length => Volatile.Read(ref mLength);

    /// <summary>Always 0; setting it does nothing.</summary>
    public override long Position
    {
        get => 0;
        set { }
    }

    /// <summary>Appends the bytes. The reader sees all of them or none.</summary>
    public override void Write(byte[] buffer, int offset, int count)
    {
        var filled = new List<RWLockNode>();
        for (var rest = buffer.AsSpan(offset, count); !rest.IsEmpty; rest = rest[filled[^1].Length..])
        {
            filled.Add(TakeIdleNode());
            filled[^1].Fill(rest);
        }

        lock (mLockObject)
        {
            filled.ForEach(mBufferList.Enqueue);
            mLength += count;
        }
    }

    /// <summary>Takes up to <paramref name="count"/> bytes. It never waits: 0 means that nothing is buffered just now.</summary>
    public override int Read(byte[] buffer, int offset, int count)
    {
        var wanted = buffer.AsSpan(offset, count);
        var total = 0;
        while (total < count && OldestNode() is { } node)
        {
            var taken = node.Drain(wanted[total..]);
            total += taken;
            NoteRead(node, taken);
        }

        return total;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    private RWLockNode TakeIdleNode()
    {
        lock (mLockObject)
        {
            return mCacheList.TryPop(out var node) ? node : new RWLockNode(mNodeSize);
        }
    }

    private RWLockNode? OldestNode()
    {
        lock (mLockObject)
        {
            return mBufferList.TryPeek(out var node) ? node : null;
        }
    }

    private void NoteRead(RWLockNode node, int count)
    {
        lock (mLockObject)
        {
            mLength -= count;
            if (node.Offset < node.Length)
            {
                return;
            }

            mBufferList.Dequeue();
            if (mCacheList.Count < mCacheCount)
            {
                node.Reset();
                mCacheList.Push(node);
            }
        }
    }

    /// <summary>A piece of the buffered data. Its unread bytes lie from <see cref="Offset"/> up to <see cref="Length"/>.</summary>
    public sealed class RWLockNode(int size)
    {
        public byte[] Buffer { get; } = new byte[size];

        public int Offset { get; private set; }

        public int Length { get; private set; }

        public void Reset() => Offset = Length = 0;

        internal void Fill(ReadOnlySpan<byte> source)
        {
            Length = Math.Min(source.Length, Buffer.Length - 1);
            source[..Length].CopyTo(Buffer);
        }

        internal int Drain(Span<byte> destination)
        {
            var count = Math.Min(destination.Length, Length - Offset);
            Buffer.AsSpan(Offset, count).CopyTo(destination);
            Offset += count;
            return count;
        }
    }
}
