namespace Quorvane.Core;

/// <summary>
/// The rest of a stream, held in memory, that throws when read past its end. The LZMA decoder takes the end of its input
/// for more data, and would turn a stream that is cut short into garbage without end.
/// </summary>
internal sealed class EndGuardedStream : MemoryStream
{
    public EndGuardedStream(Stream source)
    {
        source.CopyTo(this);
        Position = 0;
    }

    public override int ReadByte() => Position < Length ? base.ReadByte() : throw new EndOfStreamException();

    public override int Read(byte[] buffer, int offset, int count) =>
        Position < Length ? base.Read(buffer, offset, count) : throw new EndOfStreamException();
}
