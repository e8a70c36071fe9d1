using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Quorvane.Host;

/// <summary>
/// A sound as bundles hold it: a plain WAVE file of 16-bit samples, which is played in place, undecoded. Its bytes are an
/// array's, or a range of its bundle's memory, which goes once the bundle is unloaded and no voice holds it any more.
/// </summary>
public sealed class WaveFile
{
    private const int HeaderSize = 44;

    private readonly ReadOnlyMemory<byte> mBytes;
    private readonly BundleMemory? mMemory;
    private readonly long mAt;
    private readonly int mLength;

    private WaveFile(ReadOnlyMemory<byte> bytes, BundleMemory? memory, long at, int length, (int SampleRate, int Channels) format)
    {
        (mBytes, mMemory, mAt, mLength) = (bytes, memory, at, length);
        (SampleRate, Channels) = format;
    }

    public int SampleRate { get; }

    /// <summary>One or two.</summary>
    public int Channels { get; }

    /// <summary>The number of samples in each channel.</summary>
    public int Frames => (mLength - HeaderSize) / sizeof(short) / Channels;

    /// <summary>The samples, for as long as the hold is not disposed; null once the bundle that holds them is unloaded.</summary>
    public SampleHold? Hold() =>
        mMemory is null ? new SampleHold(mBytes[HeaderSize..])
        : mMemory.TryKeep() ? new SampleHold(mMemory, mAt + HeaderSize, mLength - HeaderSize)
        : null;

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
    public static WaveFile? Decode(byte[] bytes) => Decode(bytes.AsMemory());

    /// <inheritdoc cref="Decode(byte[])"/>
    internal static WaveFile? Decode(ReadOnlyMemory<byte> bytes) =>
        Format(bytes.Span) is { } format ? new WaveFile(bytes, memory: null, at: 0, bytes.Length, format) : null;

    /// <summary>Plays a range of a bundle's memory in place.</summary>
    /// <param name="bytes">Those of the range, read while the memory is kept.</param>
    /// <inheritdoc cref="Decode(byte[])"/>
    internal static WaveFile? Decode(BundleMemory memory, long at, ReadOnlySpan<byte> bytes) =>
        Format(bytes) is { } format ? new WaveFile(default, memory, at, bytes.Length, format) : null;

    private static (int SampleRate, int Channels)? Format(ReadOnlySpan<byte> bytes)
    {
        var size = bytes.Length - HeaderSize;
        if (size <= 0)
        {
            return null;
        }

        int channels = BinaryPrimitives.ReadInt16LittleEndian(bytes[22..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes[24..]);
        var isSound = channels is 1 or 2
            && sampleRate is >= 8000 and <= IAudioOutput.SampleRate
            && size % (channels * sizeof(short)) == 0
            && bytes.StartsWith(Header(sampleRate, channels, size));
        return isSound ? (sampleRate, channels) : null;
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
