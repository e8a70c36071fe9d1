/*
 * Checks that ZipDirectory.FindStored gives the place, length and checksum of an uncompressed
 * entry, gives null for a name that is not there, and throws on an archive that contradicts
 * itself. Zip builds a small sound archive in memory; each case then changes a few of its bytes,
 * or the name sought, and states the outcome. The offsets are those of the zip format, and the
 * local header of "sounds/stored" begins at byte 0 because that entry is written first.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Quorvane.Host.Tests;

public sealed class ZipDirectoryTests
{
    private const string Content = "a stored entry";

    [Theory]
    [InlineData("nothing", "found")]
    [InlineData("a comment with a false end in it", "found")]
    [InlineData("sizes that follow the data", "found")]
    [InlineData("the name's beginning", "none")]
    [InlineData("a compressed entry", "damaged")]
    [InlineData("the last byte", "damaged")]
    [InlineData("a local header beyond the file", "damaged")]
    [InlineData("a local size", "damaged")]
    [InlineData("the zip64 count", "damaged")]
    [InlineData("a local name that differs", "damaged")]
    [InlineData("a name past the directory", "damaged")]
    public void AStoredEntryIsFoundWhereItLies(string change, string outcome)
    {
        var hasComment = change.StartsWith("a comment", StringComparison.Ordinal);
        // The comment holds the signature of the end record, so a search from the back meets this
        // false one before the real one.
        var (zip, name) = (Zip(hasComment ? "PK\u0005\u0006 is how the last record of a zip file begins" : null), "sounds/stored");
        // The first central record belongs to "sounds/stored"; its name length lies at 28 and the
        // offset of its local header at 42.
        var central = zip.AsSpan().IndexOf("PK\u0001\u0002"u8);
        switch (change)
        {
            case "the name's beginning": name = "sounds/stor"; break;
            case "a compressed entry": name = "sounds/packed"; break;
            case "the last byte": zip = zip[..^1]; break;
            case "a local header beyond the file": BinaryPrimitives.WriteUInt32LittleEndian(zip.AsSpan(central + 42), (uint)zip.Length); break;
            case "a local size": zip[22]++; break;
            // Without a comment the end record is the last 22 bytes. The four bytes written at 8
            // cover both of its entry counts.
            case "the zip64 count": BinaryPrimitives.WriteUInt32LittleEndian(zip.AsSpan(zip.Length - 22 + 8), uint.MaxValue); break;
            case "a local name that differs": zip[30 + "sounds/".Length] ^= 1; break;
            case "a name past the directory": BinaryPrimitives.WriteUInt16LittleEndian(zip.AsSpan(central + 28), ushort.MaxValue); break;
            case "sizes that follow the data":
                // Bit 3 says that the checksum and sizes come after the data, so the 12 bytes for
                // them in the local header are cleared and only the directory still has them.
                zip[6] |= 1 << 3;
                zip.AsSpan(14, 12).Clear();
                break;
        }

        if (outcome == "damaged")
        {
            Assert.Throws<InvalidDataException>(() => ZipDirectory.FindStored(zip, name));
        }
        else if (ZipDirectory.FindStored(zip, name) is var (at, length, crc))
        {
            Assert.Equal(("found", Content, Crc32.Of(Encoding.UTF8.GetBytes(Content))), (outcome, Encoding.UTF8.GetString(zip, at, length), crc));
        }
        else
        {
            Assert.Equal("none", outcome);
        }
    }

    private static byte[] Zip(string? comment)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            Add("sounds/stored", CompressionLevel.NoCompression);
            Add("sounds/packed", CompressionLevel.Optimal);
            zip.Comment = comment ?? "";

            void Add(string name, CompressionLevel level)
            {
                // The entry must be closed before the next is created, since an archive in Create
                // mode allows only one open entry at a time.
                using var entry = zip.CreateEntry(name, level).Open();
                entry.Write(Encoding.UTF8.GetBytes(Content));
            }
        }

        // The directory is written when the archive is disposed, so the bytes are complete only
        // after that block. ToArray still works on the closed stream.
        return bytes.ToArray();
    }
}
