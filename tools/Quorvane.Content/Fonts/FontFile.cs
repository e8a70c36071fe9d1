using System.Collections;
using System.Text;
using SkiaSharp;

namespace Quorvane.Content;

/// <summary>A font on disk, read when it is first asked about.</summary>
internal sealed class FontFile(string path)
{
    // Beyond the ideographic planes there are only tags and private characters.
    private const int CodePoints = 0x40000;

    private readonly Lazy<BitArray?> mCoverage = new(() => ReadCoverage(path));

    public string Path => path;

    public bool IsFont => mCoverage.Value is not null;

    public bool Has(Rune rune) => rune.Value < CodePoints && mCoverage.Value?[rune.Value] == true;

    /// <summary>A bit for every code point, as <see cref="FontFormat.FallbackList"/> describes.</summary>
    public byte[] CoverageBits()
    {
        var bits = new byte[CodePoints / 8];
        mCoverage.Value?.CopyTo(bits, 0);
        return bits;
    }

    private static BitArray? ReadCoverage(string path)
    {
        using var typeface = File.Exists(path) ? SKTypeface.FromFile(path) : null;
        if (typeface is not { GlyphCount: > 0 })
        {
            return null;
        }

        using var font = new SKFont(typeface);
        var glyphs = font.GetGlyphs(Enumerable.Range(0, CodePoints).ToArray());
        return new BitArray(Array.ConvertAll(glyphs, glyph => glyph != 0));
    }
}
