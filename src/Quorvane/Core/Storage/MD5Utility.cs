using System.Runtime.CompilerServices;
using System.Security.Cryptography;

namespace Quorvane.Core;

/// <summary>
/// Digests of files as lower-case hex. They catch damage, not tampering. Every failure is thrown as an
/// <see cref="IOException"/> that names the operation.
/// </summary>
public static class MD5Utility
{
    // The package list's digests are made by the same rule, so this size is part of that list's format.
    private const long SmallestSampledFile = 3 * 1024 * 1024;

    public static string GetMD5HashFromFile(string fileName) => Named(() => HashWhole(HashAlgorithmName.MD5, fileName));

    public static string GetSHA1FromFile(string fileName) => Named(() => HashWhole(HashAlgorithmName.SHA1, fileName));

    /// <summary>From 3 MiB on, the MD5 of the first byte and of one more after every <paramref name="skip"/> bytes.</summary>
    public static string GetFastMD5HashFromFile(string fileName, int skip) =>
        Named(() => IsSampled(fileName) ? HashSample(HashAlgorithmName.MD5, fileName, skip) : GetMD5HashFromFile(fileName));

    /// <summary>Samples as <see cref="GetFastMD5HashFromFile"/> does.</summary>
    public static string GetFastSHA1HashFromFile(string fileName, int skip) =>
        Named(() => IsSampled(fileName) ? HashSample(HashAlgorithmName.SHA1, fileName, skip) : GetSHA1FromFile(fileName));

    private static bool IsSampled(string fileName) => new FileInfo(fileName).Length >= SmallestSampledFile;

    private static string HashWhole(HashAlgorithmName algorithm, string fileName)
    {
        using var file = File.OpenRead(fileName);
        return Convert.ToHexStringLower(CryptographicOperations.HashData(algorithm, file));
    }

    private static string HashSample(HashAlgorithmName algorithm, string fileName, int skip)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(skip);
        using var file = File.OpenRead(fileName);
        var sample = new List<byte>();
        while (file.ReadByte() is >= 0 and var value)
        {
            sample.Add((byte)value);
            file.Seek(skip, SeekOrigin.Current);
        }

        return Convert.ToHexStringLower(CryptographicOperations.HashData(algorithm, sample.ToArray()));
    }

    private static string Named(Func<string> hash, [CallerMemberName] string operation = "")
    {
        try
        {
            return hash();
        }
        catch (Exception failure)
        {
            throw new IOException($"{operation}() fail,error:{failure.Message}", failure);
        }
    }
}
