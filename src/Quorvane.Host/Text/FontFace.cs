using System.IO.Compression;
using SkiaSharp;

namespace Quorvane.Host;

/// <summary>A typeface and what was measured of it. It never changes, so all engines of a process share the shipped ones.</summary>
internal sealed class FontFace
{
    /// <summary>Glyphs are measured at this size and scaled from it; without hinting that is exact.</summary>
    public const float MeasuringSize = 256;

    // Letters that fill the whole height of their script.
    private const string TallLetters = "国를H";
    private const float UsualMiddle = 0.36f;

    private static readonly Dictionary<(string Path, DateTime Written, string Asset), FontFace> Shipped = [];
    private static readonly Lock Loading = new();

    public FontFace(SKTypeface typeface, Kerning? kerning = null)
    {
        Typeface = typeface;
        Kerning = kerning;
        using var font = new SKFont(typeface, MeasuringSize) { Hinting = SKFontHinting.None };
        foreach (var letter in TallLetters.Where(letter => font.ContainsGlyph(letter)).Take(1))
        {
            font.MeasureText([letter], out var ink);
            Middle = -ink.MidY / MeasuringSize;
        }
    }

    public SKTypeface Typeface { get; }

    public Kerning? Kerning { get; }

    /// <summary>How far above the baseline the eye sees the middle of a line, in ems. Faces are lined up by it.</summary>
    public float Middle { get; } = UsualMiddle;

    /// <summary>The font in a bundle's data asset. The bundle is opened only the first time.</summary>
    /// <exception cref="BundleException">The bundle is missing or damaged, or holds no such font.</exception>
    public static FontFace Load(string bundlePath, string asset, bool kerned)
    {
        var key = (bundlePath, File.GetLastWriteTimeUtc(bundlePath), asset);
        lock (Loading)
        {
            return Shipped.GetValueOrDefault(key) ?? (Shipped[key] = Read(bundlePath, asset, kerned));
        }
    }

    // Not through a Bundle, which would hold two more copies of a font of many megabytes.
    private static FontFace Read(string bundlePath, string asset, bool kerned)
    {
        try
        {
            using var archive = ZipFile.OpenRead(bundlePath);
            var entry = archive.GetEntry(BundleFormat.Data + asset) ?? throw new InvalidDataException();
            using var stream = entry.Open();
            using var data = SKData.Create(entry.Length);
            stream.ReadExactly(data.Span);
            return SKTypeface.FromData(data) is { GlyphCount: > 0 } typeface
                ? new FontFace(typeface, kerned ? Kerning.Of(typeface) : null)
                : throw new InvalidDataException();
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new BundleException(bundlePath, "is missing or damaged, or holds no font.", failure);
        }
    }
}
