/*
 * Checks the encrypted container that EncryptUtility writes and reads: 16 bytes of IV, 16 bytes of
 * salt, then AES-256-CBC ciphertext over a length, a mark, the data and their SHA-256 hash. The
 * Encrypt and Decrypt helpers wrap the stream overloads, so most tests work on byte arrays. A
 * container made with other tools fixes the format, and the tests of damage, stream ownership and
 * file replacement cover what callers see on failure.
 */
using System.Security.Cryptography;
using System.Text;
using static Quorvane.Core.EncryptUtility;

namespace Quorvane.Tests.Core;

public sealed class ContainerTests
{
    /// <summary>
    /// Characters beyond ASCII make the derived key depend on how the password is encoded.
    /// </summary>
    private const string Password = "月光 key";

    private static readonly byte[] Secret = Encoding.UTF8.GetBytes("The duck did it.");

    // The secret, keyed with Python's hashlib and encrypted with "openssl enc -aes-256-cbc".
    private static readonly byte[] MadeByOpenSsl = Convert.FromBase64String(
        "AAECAwQFBgcICQoLDA0ODxAREhMUFRYXGBkaGxwdHh/Zih9x0yWlMWCmwyc/P1YjfUMPqLSy39FeW4V3wEUGcwlKsvrNITojO6yQH/PRPNGCQJ16" +
        "G6ap5LF1kSG87Sv+NQOd9pm2rCxYFSAoqRoqJQ==");

    [Fact]
    public void AContainerMadeByOtherToolsOpensWithItsPasswordAlone()
    {
        Assert.Equal(Error.OK, Decrypt(MadeByOpenSsl, out var data));
        Assert.Equal(Secret, data);

        // A wrong password must give the error and also leave the destination empty.
        Assert.Equal(Error.InvalidFile, Decrypt(MadeByOpenSsl, out data, "another"));
        Assert.Empty(data);
    }

    [ToolFact("openssl")]
    public void OpenSslDecryptsOurContainer()
    {
        var container = Encrypt(Secret);
        // The key is derived from the password and the salt in bytes 16 to 31. The IV comes from
        // the container's first 16 bytes, not from this cipher.
        using var cipher = CreateRijndael(Password, container[16..32]);

        var inner = Tool.Filter(
            container[32..], "openssl", "enc", "-d", "-aes-256-cbc",
            "-K", Convert.ToHexString(cipher.Key), "-iv", Convert.ToHexString(container[..16]));

        // The length is a little-endian 64-bit number, 16 for this secret, followed by the 8-byte
        // mark, the data and the 32-byte hash of the data alone.
        Assert.Equal([16, 0, 0, 0, 0, 0, 0, 0, .. "QUORVANE"u8, .. Secret, .. SHA256.HashData(Secret)], inner);
    }

    /// <summary>
    /// The size is 32 bytes of IV and salt plus the padded ciphertext. For 15 bytes of data the
    /// inner part is 16 + 15 + 32 = 63, padded to 64, which makes 96. With 16 bytes it is 64, and
    /// padding adds a whole block: 32 + 80 = 112.
    /// </summary>
    [Theory]
    [InlineData(0, 96)]
    [InlineData(15, 96)]
    [InlineData(16, 112)]
    [InlineData(BUFFER_SIZE, BUFFER_SIZE + 96)]
    [InlineData(BUFFER_SIZE + 1, BUFFER_SIZE + 96)]
    public void DataOfAnyLengthComesBackAndNeverLooksTheSameTwice(int length, int containerLength)
    {
        var data = GenerateRandomBytes(length);
        var (first, second) = (Encrypt(data), Encrypt(data));

        Assert.Equal(containerLength, first.Length);
        // IV and salt are drawn anew for each container, so equal data and password still give
        // different bytes.
        Assert.NotEqual(first[..16], second[..16]);
        Assert.NotEqual(first[16..32], second[16..32]);
        Assert.Equal(Error.OK, Decrypt(first, out var back));
        Assert.Equal(data, back);
    }

    // A flip in the IV changes the stored length and nothing else, so huge and negative lengths are among these.
    [Fact]
    public void ACutOrAFlippedByteGivesAnErrorOrTheTrueData()
    {
        for (var at = 0; at < MadeByOpenSsl.Length; at++)
        {
            // Cutting off any number of bytes, even just the last one, must be reported as an
            // error.
            Assert.Equal(Error.InvalidFile, Decrypt(MadeByOpenSsl[..at], out _));
            foreach (var bits in new byte[] { 0x01, 0x10, 0x80, 0xFF })
            {
                // Damages a copy, because the array is shared by the tests of this class.
                var damaged = MadeByOpenSsl.ToArray();
                damaged[at] ^= bits;
                var result = Decrypt(damaged, out var data);
                Assert.True(result == Error.InvalidFile || data.SequenceEqual(Secret), $"Byte {at} gave {result}.");
            }
        }
    }

    [Fact]
    public void TheContainersStreamIsClosedAndTheDatasStaysOpen()
    {
        var (data, container) = (new MemoryStream(Secret), new MemoryStream());
        SHA_Encrypt(data, container, Password);
        Assert.Equal((true, false), (data.CanRead, container.CanRead));

        // The empty container makes decryption fail at once, and the streams must be treated the
        // same way then.
        foreach (var bytes in new[] { MadeByOpenSsl, [] })
        {
            (data, container) = (new MemoryStream(), new MemoryStream(bytes));
            SHA_Dencrypt(container, data, Password);
            Assert.Equal((true, false), (data.CanRead, container.CanRead));
        }
    }

    [Fact]
    public void AFileIsReplacedOnlyByDataThatDecrypted()
    {
        using var folder = new TempFolder();
        SHA_Encrypt(folder.Write("plain", "new"), folder["sealed"], Password);
        var output = folder.Write("output", "old");

        // The failing calls come first, while the output still holds "old", to show that neither
        // of them touches an existing file.
        Assert.Equal(Error.InvalidFile, SHA_Dencrypt(folder["sealed"], output, "another"));
        Assert.Equal(Error.InvalidFile, SHA_Dencrypt(folder["missing"], output, Password));
        Assert.Equal("old", File.ReadAllText(output));

        Assert.Equal(Error.OK, SHA_Dencrypt(folder["sealed"], output, Password));
        Assert.Equal("new", File.ReadAllText(output));
    }

    private static byte[] Encrypt(byte[] data)
    {
        var container = new MemoryStream();
        SHA_Encrypt(new MemoryStream(data), container, Password);
        // ToArray still works on a MemoryStream that has been closed, as SHA_Encrypt does with the
        // container.
        return container.ToArray();
    }

    private static Error Decrypt(byte[] container, out byte[] data, string password = Password)
    {
        var destination = new MemoryStream();
        var result = SHA_Dencrypt(new MemoryStream(container), destination, password);
        // Taken whatever the result was, so that tests can see what a failed decryption wrote.
        data = destination.ToArray();
        return result;
    }
}
