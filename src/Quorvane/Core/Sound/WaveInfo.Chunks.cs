/*
 * Holds what LoadWave reads from a WAVE header, one object a chunk. It compares the file's
 * four-byte tags with the fixed ids here, and fills in the rest in file order. WriteHeader writes
 * its bytes without these types.
 */
namespace Quorvane.Core;

public static partial class WaveInfo
{
    public sealed class WaveHeader
    {
        public RIFF_WAVE_Chunk _Header { get; } = new();

        public Format_Chunk _Format { get; } = new();

        public Fact_Chunk _Fact { get; } = new();

        public Data_Chunk _Data { get; } = new();
    }

    public sealed class RIFF_WAVE_Chunk
    {
        public string szRiffID => "RIFF";

        /// <summary>The file's length, less the 8 bytes up to here.</summary>
        public uint dwRiffSize { get; set; }

        public string szRiffFormat => "WAVE";
    }

    public sealed class Format_Chunk
    {
        public string ID => "fmt ";

        /// <summary>
        /// Counts the bytes after this field: 16 for the plain fields below, more with an
        /// extension, which ReadFormat skips.
        /// </summary>
        public uint Size { get; set; }

        public ushort FormatTag { get; set; } = Pcm;

        public ushort Channels { get; set; } = 2;

        public uint SamlesPerSec { get; set; }

        public uint AvgBytesPerSec { get; set; }

        /// <summary>
        /// Bytes of one sample across the channels: 16-bit stereo gives 2 * 2 = 4.
        /// </summary>
        public ushort BlockAlign { get; set; }

        public ushort BitsPerSample { get; set; }
    }

    public sealed class Fact_Chunk
    {
        public string ID => "fact";

        /// <summary>
        /// Stays 0 when the file has no such chunk.
        /// </summary>
        public uint Size { get; set; }
    }

    public sealed class Data_Chunk
    {
        public string ID => "data";

        public uint Size { get; set; }

        /// <summary>Where in the file the first sample begins.</summary>
        public long FileBeginIndex { get; set; }

        /// <summary>Just past the last sample.</summary>
        public long FileOverIndex { get; set; }
    }
}
