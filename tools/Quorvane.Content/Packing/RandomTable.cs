using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Quorvane.Core;

namespace Quorvane.Content;

/// <summary>Makes the table that <see cref="GameRandom"/> walks, the same on every machine.</summary>
internal static class RandomTable
{
    /// <summary>Every value once, as 16 bits little-endian, in the order of the SHA-256 digests of "SEED:VALUE".</summary>
    public static byte[] Make(string seed) =>
    [
        .. Enumerable.Range(0, GameRandom.TableLength)
            .OrderBy(value => BinaryPrimitives.ReadUInt64BigEndian(SHA256.HashData(Encoding.UTF8.GetBytes($"{seed}:{value}"))))
            .SelectMany(value => new[] { (byte)value, (byte)(value >> 8) }),
    ];
}
