/*
 * Checks the three codec pairs of CompressManager, for lzma, zlib and gzip, by round trips and
 * against other programs. CodecsOf turns a format's name into its compressing and decompressing
 * delegates, so one theory body serves every format. Compatibility is tested both ways: stored
 * bytes from other tools are read here, and AssertReads pipes our output through those tools.
 */
using System.Text;
using static Quorvane.Core.CompressManager;

namespace Quorvane.Tests.Core;

public sealed class CompressionTests
{
    /// <summary>
    /// It is 96 bytes long in UTF-8, three times 17 for the English and 15 for the Chinese. The
    /// file test needs a length below 128.
    /// </summary>
    private const string Verdict =
        "The duck did it. 鸭子干的。The duck did it. 鸭子干的。The duck did it. 鸭子干的。";

    /// <summary>
    /// The empty text, a short one and one of nearly 200,000 bytes, whose counter keeps the repeats
    /// from being identical.
    /// </summary>
    private static readonly string[] Texts = ["", Verdict, string.Concat(Enumerable.Range(0, 2000).Select(i => Verdict + i))];

    // The verdict as "xz --format=lzma" (with the length -1), Python's zlib and "gzip -n" compress it.
    [Theory]
    [InlineData("lzma", "XQAABAD//////////wAqGgiiArpA4ClTqjMAabjL/O1nb/BhIXW3Oz9CprSUJM2EcLyEvqggX//q3IAA")]
    [InlineData("zlib", "eJwLyUhVSClNzlZIyUxRyCzRU3i5Y+3TtROe7tz0fFbL44amEArlAbQuMIs=")]
    [InlineData("gzip", "H4sIAAAAAAAAAwvJSFVIKU3OVkjJTFHILNFTeLlj7dO1E57u3PR8VsvjhqYQCuUBXJNPP2AAAAA=")]
    public void WhatOtherToolsWroteIsReadAndNoCutCopyPassesForIt(string format, string base64)
    {
        var (compress, decompress) = CodecsOf(format);
        foreach (var bytes in new[] { Convert.FromBase64String(base64), CompressString(Verdict, compress) })
        {
            Assert.Equal(Verdict, DecompressString(bytes, decompress));
            // Tries each proper prefix, from no bytes to all but the last one.
            for (var length = 0; length < bytes.Length; length++)
            {
                string? text = null;
                var failure = Record.Exception(() => text = DecompressString(bytes[..length], decompress));
                // A cut may go unnoticed only if the whole text still came out, as it can when
                // just the end of a trailer is lost. Partial or empty text without an exception
                // fails the test.
                Assert.True(failure is not null || text == Verdict, $"{length} bytes gave \"{text}\".");
            }
        }
    }

    [Theory]
    [InlineData("lzma")]
    [InlineData("zlib")]
    [InlineData("gzip")]
    public void TextsAndFilesComeBack(string format)
    {
        using var folder = new TempFolder();
        var (compress, decompress) = CodecsOf(format);
        Assert.All(Texts, text => Assert.Equal(text, DecompressString(CompressString(text, compress), decompress)));

        CompressFile(Verdict, folder["file"], compress);
        Assert.Equal(Verdict, DecompressFile(folder["file"], decompress));
        // The file holds the text behind its byte count, all of it compressed. The count 96 fits
        // in one byte, which reads back as a single UTF-8 character, so the plain decompressor
        // shows it in front of the text.
        var lengthPrefix = (char)Encoding.UTF8.GetByteCount(Verdict);
        Assert.Equal(lengthPrefix + Verdict, DecompressString(File.ReadAllBytes(folder["file"]), decompress));
    }

    [Theory]
    [InlineData("lzma")]
    [InlineData("zlib")]
    [InlineData("gzip")]
    public void ACodecBeginsWhereItsInputStandsAndClosesNothing(string format)
    {
        var (compress, decompress) = CodecsOf(format);
        // The input stands at 1, so the byte 1 must be missing from the result.
        var (input, packed, output) = (new MemoryStream([1, 2, 3]) { Position = 1 }, new MemoryStream(), new MemoryStream());

        compress(input, packed);
        // Compressing leaves the stream at its end, and the decompressor begins where the stream
        // stands, so it must be rewound.
        packed.Position = 0;
        decompress(packed, output);

        Assert.Equal([2, 3], output.ToArray());
        // A closed MemoryStream answers false to CanRead.
        Assert.True(input.CanRead && packed.CanRead && output.CanRead);
    }

    [ToolFact("xz")]
    public void XzReadsOurLzma() => AssertReads(Compress7zip, "xz", "--format=lzma", "-dc");

    [ToolFact("gzip")]
    public void GzipReadsOurGzip() => AssertReads(CompressGzip, "gzip", "-dc");

    [ToolFact("python3")]
    public void PythonReadsOurZlib() => AssertReads(
        Compresszlib, "python3", "-c", "import sys, zlib; sys.stdout.buffer.write(zlib.decompress(sys.stdin.buffer.read()))");

    /// <summary>
    /// The program gets the compressed bytes as its input, and its output is compared as UTF-8
    /// text. The empty text is among those sent.
    /// </summary>
    private static void AssertReads(Codec codec, string program, params string[] arguments) => Assert.All(
        Texts, text => Assert.Equal(text, Encoding.UTF8.GetString(Tool.Filter(CompressString(text, codec), program, arguments))));

    private static (Codec Compress, Codec Decompress) CodecsOf(string format) => format switch
    {
        "lzma" => (Compress7zip, Decompress7zip),
        "zlib" => (Compresszlib, Decompresszlib),
        _ => (CompressGzip, DecompressGzip),
    };
}
