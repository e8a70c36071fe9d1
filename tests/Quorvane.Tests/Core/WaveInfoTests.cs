/*
 * Checks writing and reading of WAV headers against a fixed 44-byte header. The tests cut that
 * header up and splice bytes into it to make variants, and Load feeds each one to WaveInfo from
 * memory.
 */
namespace Quorvane.Tests.Core;

public sealed class WaveInfoTests
{
    // Half a second of stereo at 16 kHz, as Python's wave module heads it.
    private static readonly byte[] Header = Convert.FromHexString(
        "52494646247D000057415645666D74201000000001000200803E000000FA00000400100064617461007D0000");

    [Fact]
    public void TheHeaderIsTheCanonicalOneAndReadsBack()
    {
        var file = new MemoryStream();
        // Room for 44 header bytes and 8000 samples of 4 bytes. The stream is left at its end, so
        // WriteHeader has to go back to the start itself to finish at position 44.
        file.Write(new byte[32044]);

        WaveInfo.WriteHeader(file, frequency: 16000, channel: 2, samples: 8000);

        Assert.Equal(44, file.Position);
        Assert.Equal(Header, file.ToArray()[..44]);
        var wave = Load(file.ToArray())!;
        var format = wave._Format;
        Assert.Equal((16000u, 64000u), (format.SamlesPerSec, format.AvgBytesPerSec));
        Assert.Equal([1, 2, 4, 16], new int[] { format.FormatTag, format.Channels, format.BlockAlign, format.BitsPerSample });
        Assert.Equal((32036u, 44L, 32044L), (wave._Header.dwRiffSize, wave._Data.FileBeginIndex, wave._Data.FileOverIndex));
    }

    [Fact]
    public void ALongerFormatAndAFactChunkAreSkippedButNoOtherChunk()
    {
        // Byte 16 is the format chunk's size, raised from 16 to 18 for the two extra bytes. With
        // the 12-byte fact chunk, the data begins at 44 + 2 + 12 = 58.
        byte[] fact = [.. Header[..16], 18, .. Header[17..36], 0, 0, .. "fact"u8, 4, 0, 0, 0, 9, 9, 9, 9, .. Header[36..]];
        byte[] list = [.. Header[..36], .. "LIST"u8, 0, 0, 0, 0, .. Header[36..]];

        Assert.Equal(58, Load(fact)?._Data.FileBeginIndex);
        // The header is still returned, but with a data start of 0, so callers cannot take a
        // result as proof that sound data was found.
        Assert.Equal(0, Load(list)?._Data.FileBeginIndex);
    }

    [Fact]
    public void AnotherKindOfFileGivesNoneAndACutOneThrows()
    {
        Assert.All([0, 8, 12], at => Assert.Null(Load([.. Header[..at], .. "junk"u8, .. Header[(at + 4)..]])));
        // The cuts fall inside the RIFF tag, the format chunk and the data tag.
        Assert.All([2, 30, 38], length => Assert.Throws<EndOfStreamException>(() => Load(Header[..length])));
    }

    private static WaveInfo.WaveHeader? Load(byte[] file) => WaveInfo.LoadWave(new MemoryStream(file));
}
