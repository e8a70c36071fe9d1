using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Quorvane.Host;

/// <summary>The checksum of zip files. The framework writes it, but does not check it when reading.</summary>
internal static class Crc32
{
    private const uint Polynomial = 0xEDB88320;

    // Row n holds what a byte adds to the sum when n more bytes follow it, so that eight are taken at a time.
    private static readonly uint[] Table = [.. Enumerable.Range(0, 8 * 256).Select(i => Divide((uint)i % 256, bits: 8 * (1 + (i / 256))))];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static uint Of(ReadOnlySpan<byte> bytes)
    {
        var (table, sum) = (Table, uint.MaxValue);
        for (; bytes.Length >= 8; bytes = bytes[8..])
        {
            var word = BinaryPrimitives.ReadUInt64LittleEndian(bytes) ^ sum;
            sum = table[(7 * 256) + (byte)word] ^ table[(6 * 256) + (byte)(word >> 8)]
                ^ table[(5 * 256) + (byte)(word >> 16)] ^ table[(4 * 256) + (byte)(word >> 24)]
                ^ table[(3 * 256) + (byte)(word >> 32)] ^ table[(2 * 256) + (byte)(word >> 40)]
                ^ table[256 + (byte)(word >> 48)] ^ table[(byte)(word >> 56)];
        }

        foreach (var next in bytes)
        {
            sum = table[(byte)(sum ^ next)] ^ (sum >> 8);
        }

        return ~sum;
    }

    private static uint Divide(uint value, int bits)
    {
        for (var bit = 0; bit < bits; bit++)
        {
            value = (value >> 1) ^ ((value & 1) * Polynomial);
        }

        return value;
    }
}
