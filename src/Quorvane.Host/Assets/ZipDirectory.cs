using System.Buffers.Binary;
using System.Text;

namespace Quorvane.Host;

/// <summary>
/// Finds where a stored entry lies in a zip file's bytes, so that it can be used in place: the framework's reader tells no
/// offsets. It knows zip files as bundles are made, on one disk and without zip64, and takes anything else for damage.
/// </summary>
internal static class ZipDirectory
{
    private const uint EndSignature = 0x06054b50;
    private const uint CentralSignature = 0x02014b50;
    private const uint LocalSignature = 0x04034b50;
    private const int EndSize = 22;
    private const int CentralSize = 46;
    private const int LocalSize = 30;
    private const int Stored = 0;
    private const int Encrypted = 1 << 0;
    private const int SizesFollowData = 1 << 3;

    /// <summary>Where the entry's bytes start, how many there are and the checksum they should have; null when there is no such entry.</summary>
    /// <exception cref="InvalidDataException">The file is no such zip file, or the entry is compressed or does not add up.</exception>
    public static (int At, int Length, uint Crc)? FindStored(ReadOnlySpan<byte> zip, string name)
    {
        var end = FindEnd(zip);
        var (count, size, start) = (U16(zip, end + 10), U32(zip, end + 12), U32(zip, end + 16));

        // A zip64 file has the largest values here, which fail the range check too.
        Require(U16(zip, end + 4) == 0 && U16(zip, end + 6) == 0 && U16(zip, end + 8) == count && count != ushort.MaxValue);
        Require(start + (long)size <= end);
        var (first, last) = ((int)start, (int)(start + size));
        var wanted = Encoding.UTF8.GetBytes(name);
        for (var (at, i) = (first, 0); i < count; i++)
        {
            // In long arithmetic, so that no sum of lengths wraps round past a check.
            Require(at + (long)CentralSize <= last && U32(zip, at) == CentralSignature);
            var (nameLength, extraLength, commentLength) = (U16(zip, at + 28), U16(zip, at + 30), U16(zip, at + 32));
            var next = at + (long)CentralSize + nameLength + extraLength + commentLength;
            Require(next <= last);
            if (zip.Slice(at + CentralSize, nameLength).SequenceEqual(wanted))
            {
                return Locate(zip, at, first, wanted);
            }

            at = (int)next;
        }

        return null;
    }

    /// <param name="central">The entry's record in the central directory.</param>
    /// <param name="entriesEnd">Where the central directory starts, and so the entries end.</param>
    private static (int At, int Length, uint Crc) Locate(ReadOnlySpan<byte> zip, int central, int entriesEnd, byte[] name)
    {
        var (method, crc, packed, size, local) =
            (U16(zip, central + 10), U32(zip, central + 16), U32(zip, central + 20), U32(zip, central + 24), U32(zip, central + 42));
        Require(method == Stored && packed == size && local + (long)LocalSize <= entriesEnd && U32(zip, (int)local) == LocalSignature);

        var header = (int)local;
        var (flags, nameLength, extraLength) = (U16(zip, header + 6), U16(zip, header + 26), U16(zip, header + 28));
        var at = header + (long)LocalSize + nameLength + extraLength;
        Require(at + size <= entriesEnd && (flags & Encrypted) == 0 && U16(zip, header + 8) == method);
        Require(zip.Slice(header + LocalSize, nameLength).SequenceEqual(name));

        // Written to a stream that cannot seek back, the header has no sizes: they follow the data, as the directory has them.
        Require((flags & SizesFollowData) != 0 || (U32(zip, header + 14), U32(zip, header + 18), U32(zip, header + 22)) == (crc, packed, size));
        return ((int)at, (int)size, crc);
    }

    /// <summary>The end of the central directory, which ends the file unless a comment follows it.</summary>
    private static int FindEnd(ReadOnlySpan<byte> zip)
    {
        for (var at = zip.Length - EndSize; at >= Math.Max(0, zip.Length - EndSize - ushort.MaxValue); at--)
        {
            if (U32(zip, at) == EndSignature && at + EndSize + U16(zip, at + 20) == zip.Length)
            {
                return at;
            }
        }

        throw new InvalidDataException("The zip file has no end.");
    }

    private static void Require(bool isSound)
    {
        if (!isSound)
        {
            throw new InvalidDataException("The zip file's directory does not add up.");
        }
    }

    private static int U16(ReadOnlySpan<byte> zip, int at) => BinaryPrimitives.ReadUInt16LittleEndian(zip[at..]);

    private static uint U32(ReadOnlySpan<byte> zip, int at) => BinaryPrimitives.ReadUInt32LittleEndian(zip[at..]);
}
