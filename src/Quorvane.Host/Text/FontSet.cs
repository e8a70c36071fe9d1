using System.Collections;
using System.Text;
using SkiaSharp;

namespace Quorvane.Host;

/// <summary>
/// Finds the glyph for a character: in the game's own font, then in the shipped fallbacks, then among the system's fonts.
/// A fallback's bundle is large, and is opened only for a character that it is known to have.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private static readonly PerRun<FontSet> OfRun = new(() => new FontSet(Engine.Current.Machine.ShippedFolder));

    private readonly Dictionary<(Rune, FontWeight), Glyph> mGlyphs = [];
    private readonly Dictionary<FontWeight, FontFace> mMain = [];
    private readonly List<(BitArray Coverage, Lazy<FontFace?> Face)> mFallbacks = [];
    private readonly List<FontFace> mSystem = [];

    // Unhinted and free of the pixel grid both ways, so that letters keep their shape and place while a node scales.
    private readonly SKFont mFont =
        new() { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true, BaselineSnap = false };

    private FontSet(string folder)
    {
        if (File.Exists(Path.Combine(folder, FontFormat.MainBundle)))
        {
            Attempt(() => ReadShipped(folder));
        }
    }

    public static FontSet Current => OfRun.Value;

    /// <summary>A character that no font has gets the main font's sign for a missing glyph.</summary>
    public Glyph Find(Rune rune, FontWeight weight)
    {
        if (!mGlyphs.TryGetValue((rune, weight), out var glyph))
        {
            glyph = mGlyphs[(rune, weight)] = rune.Value == '\t' ? Find(new Rune(' '), weight)
                : FontFormat.NeedsGlyph(rune) ? Measure(FaceFor(rune, weight), rune)
                : default;
        }

        return glyph;
    }

    /// <summary>The run's one Skia font, set to this face and size until the next call.</summary>
    public SKFont Use(FontFace face, float size)
    {
        mFont.Typeface = face.Typeface;
        mFont.Size = size;
        return mFont;
    }

    public void Dispose() => mFont.Dispose();

    private static void Attempt(Action read)
    {
        try
        {
            read();
        }
        catch (BundleException failure)
        {
            Log.Error($"{failure.Message} The system's fonts stand in.");
        }
    }

    private void ReadShipped(string folder)
    {
        var path = Path.Combine(folder, FontFormat.MainBundle);
        foreach (var weight in Enum.GetValues<FontWeight>())
        {
            mMain[weight] = FontFace.Load(path, weight.ToString(), kerned: true);
        }

        using var bundle = Bundle.Open(path);
        var list = bundle.Load<DataAsset>(FontFormat.FallbackList)?.Text ?? "";
        foreach (var name in list.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            mFallbacks.Add((new BitArray(bundle.Load<DataAsset>(name)?.Bytes ?? []), new(() =>
            {
                FontFace? face = null;
                Attempt(() => face = FontFace.Load(Path.Combine(folder, name), FontFormat.FallbackFont, kerned: false));
                return face;
            })));
        }
    }

    private FontFace FaceFor(Rune rune, FontWeight weight)
    {
        var main = mMain.GetValueOrDefault(weight)
            ?? (mMain[weight] = new FontFace(SKTypeface.FromFamilyName(null, SKFontStyle.Bold) ?? SKTypeface.Default));
        return Has(main, rune) ? main : ShippedFaceFor(rune) ?? SystemFaceFor(rune) ?? main;
    }

    private FontFace? ShippedFaceFor(Rune rune) => mFallbacks
        .Where(fallback => rune.Value < fallback.Coverage.Length && fallback.Coverage[rune.Value])
        .Select(fallback => fallback.Face.Value)
        .FirstOrDefault(face => face is not null);

    private FontFace? SystemFaceFor(Rune rune)
    {
        var face = mSystem.Find(known => Has(known, rune));
        if (face is null && SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, rune.Value) is { } typeface)
        {
            mSystem.Add(face = new FontFace(typeface));
        }

        return face;
    }

    private bool Has(FontFace face, Rune rune) => Use(face, FontFace.MeasuringSize).ContainsGlyph(rune.Value);

    private Glyph Measure(FontFace face, Rune rune)
    {
        var font = Use(face, FontFace.MeasuringSize);
        var id = font.GetGlyph(rune.Value);
        return new Glyph(face, id, font.MeasureText([id]) / FontFace.MeasuringSize);
    }
}
