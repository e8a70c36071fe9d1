using System.Security.Cryptography;
using System.Text;

namespace Quorvane.Core;

/// <summary>
/// The password-protected container of every encrypted file: a plain IV and salt, then AES-256-CBC over the data's length,
/// a check word, the data and its SHA-256. Players' saves rely on this layout and on the key derivation.
/// </summary>
public static class EncryptUtility
{
    /// <summary>The check word, which tells the right password from a wrong one. Its bytes read "QUORVANE".</summary>
    public const ulong FC_TAG = 0x454E_4156_524F_5551;

    public const int BUFFER_SIZE = 128 * 1024;

    private const int IVSize = 16;
    private const int SaltSize = 16;
    private const int KeyIterations = 1000;

    public enum Error
    {
        OK,
        InvalidFile,

        /// <summary>Never answered: a container that holds less than it says is an <see cref="InvalidFile"/>.</summary>
        InvalidSize,
    }

    /// <summary>Encrypts the source, which stands at its start, and closes the destination. Failures are thrown.</summary>
    public static Error SHA_Encrypt(Stream source, Stream destination, string password)
    {
        using (destination)
        {
            Encrypt(source, destination, password);
        }

        return Error.OK;
    }

    /// <summary>Decrypts and closes the source. Never throws; unless the answer is OK, throw away what was written.</summary>
    public static Error SHA_Dencrypt(Stream source, Stream destination, string password)
    {
        try
        {
            using (source)
            {
                return Decrypt(source, destination, password);
            }
        }
        catch (Exception)
        {
            return Error.InvalidFile;
        }
    }

    public static Error SHA_Encrypt(string inFile, string outFile, string password)
    {
        using var source = File.OpenRead(inFile);
        AtomicFile.Write(outFile, file => Encrypt(source, file, password));
        return Error.OK;
    }

    /// <summary>Replaces the output file only when the answer is OK.</summary>
    public static Error SHA_Dencrypt(string inFile, string outFile, string password)
    {
        try
        {
            AtomicFile.Write(outFile, file =>
            {
                if (SHA_Dencrypt(File.OpenRead(inFile), file, password) != Error.OK)
                {
                    throw new InvalidDataException();
                }
            });
            return Error.OK;
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return Error.InvalidFile;
        }
    }

    /// <summary>Replaces the file with a container of the data. An interrupted write leaves the old file.</summary>
    public static void WriteFile(string path, byte[] data, string password) =>
        AtomicFile.Write(path, file => Encrypt(new MemoryStream(data), file, password));

    /// <summary>A container file's data, or null when it is damaged or foreign. Throws when it cannot be read at all.</summary>
    public static byte[]? ReadFile(string path, string password)
    {
        // Read first, so that a failing disk is not taken for a damaged file and written over.
        var container = new MemoryStream(File.ReadAllBytes(path));
        var data = new MemoryStream();
        return SHA_Dencrypt(container, data, password) == Error.OK ? data.ToArray() : null;
    }

    /// <summary>The cipher, keyed by PBKDF1 over SHA-256.</summary>
    public static Aes CreateRijndael(string password, byte[] salt)
    {
        var key = SHA256.HashData([.. Encoding.UTF8.GetBytes(password), .. salt]);
        for (var i = 1; i < KeyIterations; i++)
        {
            key = SHA256.HashData(key);
        }

        var cipher = Aes.Create();
        cipher.Mode = CipherMode.CBC;
        cipher.Padding = PaddingMode.PKCS7;
        cipher.Key = key;
        return cipher;
    }

    public static byte[] GenerateRandomBytes(int count) => RandomNumberGenerator.GetBytes(count);

    public static bool CheckByteArrays(byte[] a, byte[] b) => CryptographicOperations.FixedTimeEquals(a, b);

    private static void Encrypt(Stream source, Stream destination, string password)
    {
        var iv = GenerateRandomBytes(IVSize);
        var salt = GenerateRandomBytes(SaltSize);
        destination.Write(iv);
        destination.Write(salt);

        using var cipher = CreateRijndael(password, salt);
        using var encryptor = cipher.CreateEncryptor(cipher.Key, iv);
        using var inner = new BinaryWriter(new CryptoStream(destination, encryptor, CryptoStreamMode.Write, leaveOpen: true));
        inner.Write(source.Length);
        inner.Write(FC_TAG);
        inner.Write(CopyAndHash(source, inner.BaseStream, source.Length));
    }

    private static Error Decrypt(Stream source, Stream destination, string password)
    {
        var iv = new byte[IVSize];
        var salt = new byte[SaltSize];
        source.ReadExactly(iv);
        source.ReadExactly(salt);

        using var cipher = CreateRijndael(password, salt);
        using var decryptor = cipher.CreateDecryptor(cipher.Key, iv);
        using var inner = new BinaryReader(new CryptoStream(source, decryptor, CryptoStreamMode.Read));
        var length = inner.ReadInt64();
        if (inner.ReadUInt64() != FC_TAG || length < 0)
        {
            return Error.InvalidFile;
        }

        var digest = CopyAndHash(inner.BaseStream, destination, length);
        destination.Flush();
        return CheckByteArrays(digest, inner.ReadBytes(digest.Length)) ? Error.OK : Error.InvalidFile;
    }

    /// <summary>Copies exactly <paramref name="length"/> bytes and answers their SHA-256. A shorter source throws.</summary>
    private static byte[] CopyAndHash(Stream source, Stream destination, long length)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var buffer = new byte[Math.Min(length, BUFFER_SIZE)];
        for (var left = length; left > 0; left -= buffer.Length)
        {
            var chunk = buffer.AsSpan(0, (int)Math.Min(left, buffer.Length));
            source.ReadExactly(chunk);
            hash.AppendData(chunk);
            destination.Write(chunk);
        }

        return hash.GetHashAndReset();
    }
}
