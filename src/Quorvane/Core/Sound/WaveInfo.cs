using System.Text;

namespace Quorvane.Core;

/// <summary>Writes and reads the header of a WAVE file of 16-bit samples. The stream stays open.</summary>
public static partial class WaveInfo
{
    private const ushort Pcm = 1;
    private const int BytesPerSample = 2;
    private const int PlainFormatSize = 16;
    private const int ChunkHeaderSize = 8;

    /// <summary>Fills the first 44 bytes of a file whose samples, <paramref name="samples"/> a channel, are written.</summary>
    public static void WriteHeader(Stream stream, int frequency, int channel, int samples)
    {
        var blockAlign = channel * BytesPerSample;
        var riffSize = stream.Length - ChunkHeaderSize;
        stream.Position = 0;
        using var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        writer.Write((uint)riffSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(PlainFormatSize);
        writer.Write(Pcm);
        writer.Write((ushort)channel);
        writer.Write(frequency);
        writer.Write(frequency * blockAlign);
        writer.Write((ushort)blockAlign);
        writer.Write((ushort)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(samples * blockAlign);
    }

    /// <summary>
    /// Null for what is no WAVE file; one that ends early throws. The data is found only straight after the format or a
    /// "fact" chunk: behind any other chunk its fields stay 0.
    /// </summary>
    public static WaveHeader? LoadWave(Stream stream)
    {
        using var reader = new BinaryReader(stream, Encoding.ASCII, leaveOpen: true);
        var wave = new WaveHeader();
        if (ReadId(reader) != wave._Header.szRiffID)
        {
            return null;
        }

        wave._Header.dwRiffSize = reader.ReadUInt32();
        if (ReadId(reader) != wave._Header.szRiffFormat || ReadId(reader) != wave._Format.ID)
        {
            return null;
        }

        ReadFormat(reader, wave._Format);
        var id = ReadId(reader);
        if (id == wave._Fact.ID)
        {
            wave._Fact.Size = reader.ReadUInt32();
            stream.Position += wave._Fact.Size;
            id = ReadId(reader);
        }

        if (id == wave._Data.ID)
        {
            wave._Data.Size = reader.ReadUInt32();
            wave._Data.FileBeginIndex = stream.Position;
            wave._Data.FileOverIndex = stream.Position + wave._Data.Size;
        }

        return wave;
    }

    private static void ReadFormat(BinaryReader reader, Format_Chunk format)
    {
        format.Size = reader.ReadUInt32();
        var end = reader.BaseStream.Position + format.Size;
        format.FormatTag = reader.ReadUInt16();
        format.Channels = reader.ReadUInt16();
        format.SamlesPerSec = reader.ReadUInt32();
        format.AvgBytesPerSec = reader.ReadUInt32();
        format.BlockAlign = reader.ReadUInt16();
        format.BitsPerSample = reader.ReadUInt16();
        reader.BaseStream.Position = end;
    }

    private static string ReadId(BinaryReader reader)
    {
        Span<byte> id = stackalloc byte[4];
        reader.ReadExactly(id);
        return Encoding.ASCII.GetString(id);
    }
}
