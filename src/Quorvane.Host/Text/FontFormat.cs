using System.Globalization;
using System.Text;

namespace Quorvane.Host;

/// <summary>The bundles and data assets that hold the fonts, shared by the host and the content builder.</summary>
public static class FontFormat
{
    /// <summary>The bundle with a font for each <see cref="FontWeight"/>, named as the weight is.</summary>
    public const string MainBundle = "fonts";

    /// <summary>
    /// In the main bundle: the names of the fallback bundles, one a line, in the order they are tried. An asset of each
    /// name has a bit for every code point, lowest first, that is set where the font has a glyph.
    /// </summary>
    public const string FallbackList = "fallbacks";

    /// <summary>In a fallback bundle: its font.</summary>
    public const string FallbackFont = "font";

    /// <summary>False for what is never drawn: line ends and other controls, joiners, variation selectors.</summary>
    public static bool NeedsGlyph(Rune rune) => rune.Value is not (>= 0xFE00 and <= 0xFE0F)
        && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format);
}
