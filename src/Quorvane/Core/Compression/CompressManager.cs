using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using SharpCompress.Compressors.LZMA;

namespace Quorvane.Core;

/// <summary>Three codecs of one shape, and ways to run any of them over a text. Damaged input throws.</summary>
public static class CompressManager
{
    private const int CopyBufferSize = 4096;
    private const int LzmaPropertiesSize = 5;

    // For an empty input the framework's deflaters write nothing at all, which no reader accepts.
    private static readonly byte[] EmptyZlib = Convert.FromHexString("789C" + "0300" + "00000001");
    private static readonly byte[] EmptyGzip = Convert.FromHexString("1F8B08000000000000FF" + "0300" + "0000000000000000");

    /// <summary>Transforms the input, from where it stands to its end, into the output. Both stay open.</summary>
    public delegate void Codec(Stream input, Stream output);

    /// <summary>Writes the LZMA-alone format: five bytes of properties, the length in eight, then the stream.</summary>
    public static void Compress7zip(Stream input, Stream output)
    {
        Span<byte> length = stackalloc byte[sizeof(long)];
        BinaryPrimitives.WriteInt64LittleEndian(length, input.Length - input.Position);
        using var encoder = LzmaStream.Create(LzmaEncoderProperties.Default, isLzma2: false, output);
        output.Write(encoder.Properties);
        output.Write(length);
        CopyStream(input, encoder);
    }

    /// <summary>Also reads what streaming encoders write: the length -1 and an end marker.</summary>
    public static void Decompress7zip(Stream input, Stream output)
    {
        var packed = new EndGuardedStream(input);
        using var header = new BinaryReader(packed);
        var properties = header.ReadBytes(LzmaPropertiesSize);
        var length = header.ReadInt64();
        using var decoder = LzmaStream.Create(properties, packed, inputSize: -1, outputSize: length);
        CopyStream(decoder, output);
    }

    public static void Compresszlib(Stream input, Stream output) =>
        Deflate(input, output, new ZLibStream(output, CompressionMode.Compress, leaveOpen: true), EmptyZlib);

    public static void Decompresszlib(Stream input, Stream output) =>
        Inflate(new ZLibStream(input, CompressionMode.Decompress, leaveOpen: true), output);

    public static void CompressGzip(Stream input, Stream output) =>
        Deflate(input, output, new GZipStream(output, CompressionMode.Compress, leaveOpen: true), EmptyGzip);

    public static void DecompressGzip(Stream input, Stream output) =>
        Inflate(new GZipStream(input, CompressionMode.Decompress, leaveOpen: true), output);

    public static void CopyStream(Stream src, Stream dest) => src.CopyTo(dest, CopyBufferSize);

    /// <summary>Compresses the text's UTF-8 bytes.</summary>
    public static byte[] CompressString(string text, Codec codec) => Run(codec, Encoding.UTF8.GetBytes(text));

    public static string DecompressString(byte[] bytes, Codec codec) => Encoding.UTF8.GetString(Run(codec, bytes));

    /// <summary>As the other, for bytes from elsewhere: a few kilobytes can inflate to gigabytes.</summary>
    /// <exception cref="InvalidDataException">The text would be longer than <paramref name="maxBytes"/> bytes.</exception>
    public static string DecompressString(byte[] bytes, Codec codec, int maxBytes) =>
        Encoding.UTF8.GetString(Run(codec, bytes, new CappedMemoryStream(maxBytes)));

    /// <summary>Replaces the file. Unlike <see cref="CompressString"/> it puts the text's length in front of it.</summary>
    public static void CompressFile(string text, string path, Codec codec)
    {
        var prefixed = new MemoryStream();
        using var writer = new BinaryWriter(prefixed);
        writer.Write(text);
        AtomicFile.WriteBytes(path, Run(codec, prefixed.ToArray()));
    }

    public static string DecompressFile(string path, Codec codec)
    {
        using var reader = new BinaryReader(new MemoryStream(Run(codec, File.ReadAllBytes(path))));
        return reader.ReadString();
    }

    private static void Deflate(Stream input, Stream output, Stream deflater, byte[] emptyForm)
    {
        using (deflater)
        {
            if (input.ReadByte() is >= 0 and var first)
            {
                deflater.WriteByte((byte)first);
                CopyStream(input, deflater);
            }
            else
            {
                output.Write(emptyForm);
            }
        }
    }

    private static void Inflate(Stream inflater, Stream output)
    {
        using (inflater)
        {
            CopyStream(inflater, output);
        }
    }

    private static byte[] Run(Codec codec, byte[] bytes, MemoryStream? output = null)
    {
        output ??= new MemoryStream();
        codec(new MemoryStream(bytes), output);
        return output.ToArray();
    }
}
