using SkiaSharp;

namespace Quorvane.Content;

/// <summary>
/// What colours a picture shows, as a player would name them: each named colour with its share of the picture's opaque
/// pixels. Pale and dark pixels are white, grey and black; the others go by their hue, a dim orange is brown, and a
/// deep crimson still red.
/// </summary>
internal static class PictureColours
{
    /// <summary>The colours that a hunt may ask for, as tags of these names.</summary>
    public static readonly string[] Names = ["red", "orange", "yellow", "green", "blue", "purple", "pink", "brown", "white", "grey", "black"];

    /// <summary>Each named colour's share of the picture's opaque pixels, from 0 to 1; none for a clear picture.</summary>
    public static Dictionary<string, float> Of(byte[] png)
    {
        using var bitmap = SKBitmap.Decode(png);
        var counts = new Dictionary<string, int>();
        var opaque = 0;
        foreach (var pixel in bitmap.Pixels.Where(pixel => pixel.Alpha >= 128))
        {
            opaque++;
            var name = Name(pixel);
            counts[name] = counts.GetValueOrDefault(name) + 1;
        }

        return counts.ToDictionary(count => count.Key, count => (float)count.Value / opaque);
    }

    /// <summary>The name that a player would give the colour of one pixel.</summary>
    public static string Name(SKColor pixel)
    {
        pixel.ToHsv(out var hue, out var saturation, out var value);
        (saturation, value) = (saturation / 100, value / 100);
        return (hue, saturation, value) switch
        {
            (_, _, < 0.2f) => "black",
            (_, < 0.2f, > 0.8f) => "white",
            (_, < 0.2f, _) => "grey",
            ( >= 12 and < 45, _, < 0.62f) => "brown",
            ( < 12 or >= 340, < 0.45f, > 0.7f) => "pink",
            ( < 12 or >= 345, _, _) or ( >= 330, >= 0.6f, _) => "red",
            ( < 40, _, _) => "orange",
            ( < 68, _, _) => "yellow",
            ( < 170, _, _) => "green",
            ( < 255, _, _) => "blue",
            ( < 295, _, _) => "purple",
            ( < 345, _, _) => "pink",
            _ => "red",
        };
    }
}
