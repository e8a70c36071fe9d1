/*
 * Checks the file hashes of MD5Utility, both the values of the sampling variants and the messages
 * of their exceptions. The expected digests were computed elsewhere, on files with a repeating
 * byte pattern.
 */
namespace Quorvane.Tests.Core;

public sealed class FileHashTests
{
    // From Python's hashlib: of all the bytes, and for the last file of bytes[::201].
    [Theory]
    [InlineData(0, "d41d8cd98f00b204e9800998ecf8427e", "da65b2d789c8e4755ffccaefdd482ef14ac16e40")]
    [InlineData(3145727, "ad5da71ca69518ba09b34ed7efbbd1cd", "bdc58e6491f0308d21b31a31b9e439a724f57a2e")]
    [InlineData(3145728, "08b45545ac98c3a5bcd263ac80077dfb", "dda759b7c4a282f3d9227f0b98a557e8c7d7d2fc")]
    public void FilesAreSampledFromThreeMebibytesOn(int length, string md5, string sha1)
    {
        using var folder = new TempFolder();
        // The pattern repeats after 251 bytes, which is no multiple of the step of 201, so reading
        // the wrong offsets changes the digest.
        File.WriteAllBytes(folder["file"], [.. Enumerable.Range(0, length).Select(offset => (byte)(offset % 251))]);

        // 200 is the number of bytes skipped after each one read: offsets 0, 201, 402 and so on.
        // Files below 3 * 1024 * 1024 bytes are hashed whole.
        Assert.Equal(md5, MD5Utility.GetFastMD5HashFromFile(folder["file"], 200));
        Assert.Equal(sha1, MD5Utility.GetFastSHA1HashFromFile(folder["file"], 200));
    }

    [Fact]
    public void AFailureNamesEveryOperationThatItPassed()
    {
        using var folder = new TempFolder();
        // FileShare.None keeps the file from being opened a second time while this stream lives.
        using var locked = new FileStream(folder["locked"], FileMode.Create, FileAccess.Write, FileShare.None);

        Assert.StartsWith(
            "GetSHA1FromFile() fail,error:",
            Assert.Throws<IOException>(() => MD5Utility.GetSHA1FromFile(folder["missing"])).Message);
        // The fast variant goes through GetMD5HashFromFile here, and each puts its own prefix
        // before the message.
        Assert.StartsWith(
            "GetFastMD5HashFromFile() fail,error:GetMD5HashFromFile() fail,error:",
            Assert.Throws<IOException>(() => MD5Utility.GetFastMD5HashFromFile(folder["locked"], 200)).Message);
    }
}
