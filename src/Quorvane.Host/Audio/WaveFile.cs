using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Quorvane.Host;

/// <summary>A sound as bundles hold it: a plain WAVE file of 16-bit samples, which is played in place, undecoded.</summary>
public sealed class WaveFile
{
    private const int HeaderSize = 44;

    private readonly byte[] mBytes;

    private WaveFile(byte[] bytes, int sampleRate, int channels)
    {
        mBytes = bytes;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public int SampleRate { get; }

    /// <summary>One or two.</summary>
    public int Channels { get; }

    /// <summary>The samples, the channels taking turns.</summary>
    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(mBytes.AsSpan(HeaderSize));

    /// <summary>The number of samples in each channel.</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>Makes a file of interleaved samples between -1 and 1.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        var bytes = new byte[HeaderSize + samples.Length * sizeof(short)];
        Header(sampleRate, channels, bytes.Length - HeaderSize).CopyTo(bytes, 0);
        var target = MemoryMarshal.Cast<byte, short>(bytes.AsSpan(HeaderSize));
        for (var i = 0; i < samples.Length; i++)
        {
            target[i] = (short)MathF.Round(Math.Clamp(samples[i], -1, 1) * short.MaxValue);
        }

        return bytes;
    }

    /// <summary>Null unless the bytes are whole, hold some sound and are laid out as <see cref="Encode"/> does it.</summary>
    public static WaveFile? Decode(byte[] bytes)
    {
        var size = bytes.Length - HeaderSize;
        if (size <= 0)
        {
            return null;
        }

        int channels = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22));
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24));
        var isSound = channels is 1 or 2
            && sampleRate is >= 8000 and <= IAudioOutput.SampleRate
            && size % (channels * sizeof(short)) == 0
            && bytes.AsSpan().StartsWith(Header(sampleRate, channels, size));
        return isSound ? new WaveFile(bytes, sampleRate, channels) : null;
    }

    private static byte[] Header(int sampleRate, int channels, int dataSize)
    {
        const int formatSize = 16;
        const short uncompressed = 1;
        const short bitsPerSample = 16;

        var header = new byte[HeaderSize];
        using var writer = new BinaryWriter(new MemoryStream(header));
        writer.Write("RIFF"u8);
        writer.Write(HeaderSize - 8 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(formatSize);
        writer.Write(uncompressed);
        writer.Write((short)channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * channels * sizeof(short));
        writer.Write((short)(channels * sizeof(short)));
        writer.Write(bitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataSize);
        return header;
    }
}
