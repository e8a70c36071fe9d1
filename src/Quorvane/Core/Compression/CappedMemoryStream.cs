namespace Quorvane.Core;

/// <summary>Memory that refuses to grow past a limit, so that an inflater stops as soon as its output is too long.</summary>
internal sealed class CappedMemoryStream(int maxBytes) : MemoryStream
{
    public override void Write(byte[] buffer, int offset, int count) => base.Write(buffer, offset, Checked(count));

    public override void Write(ReadOnlySpan<byte> buffer) => base.Write(buffer[..Checked(buffer.Length)]);

    public override void WriteByte(byte value)
    {
        Checked(1);
        base.WriteByte(value);
    }

    private int Checked(int count) =>
        Position + count <= maxBytes ? count : throw new InvalidDataException($"It inflates to more than {maxBytes} bytes.");
}
