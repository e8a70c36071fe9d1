/*
 * Holds colours as floats for blending and tinting, and turns them into bytes only for Skia and
 * for text. Arithmetic may leave the range from 0 to 1; ToByte clamps each part on the way out.
 * ToString writes eight digits, which TryParse reads back to the nearest 1/255.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using SkiaSharp;

namespace Quorvane.Host;

/// <summary>An sRGB colour with straight alpha, each from 0 to 1. Written "#RRGGBB" or "#RRGGBBAA".</summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : IParsable<Color>
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color operator *(Color left, Color right) =>
        new(left.R * right.R, left.G * right.G, left.B * right.B, left.A * right.A);

    /// <summary>The blend of two colours; the fraction is kept between 0 and 1.</summary>
    public static Color Lerp(Color from, Color to, float fraction)
    {
        var t = Math.Clamp(fraction, 0, 1);
        return new Color(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));
    }

    /// <summary>The colour at a place in a row of them: 0 is the first, 1.5 halfway from the second to the third.</summary>
    public static Color Along(ReadOnlySpan<Color> colors, float index)
    {
        // With three colours, index 1.5 blends the second and third by 0.5. Index 5 starts and
        // ends at the last, and -0.5 has its fraction clamped to 0, giving the first. An empty row
        // throws, because the upper bound is then below the lower.
        var from = Math.Clamp((int)index, 0, colors.Length - 1);
        return Lerp(colors[from], colors[Math.Min(from + 1, colors.Length - 1)], index - from);
    }

    static Color IParsable<Color>.Parse(string s, IFormatProvider? provider) => Parse(s);

    public static Color Parse(string s) =>
        TryParse(s, null, out var color) ? color : throw new FormatException($"\"{s}\" is not a colour like #RRGGBB or #RRGGBBAA.");

    public static bool TryParse([NotNullWhen(true)] string? s, IFormatProvider? provider, out Color result)
    {
        result = default;
        // Only the hex specifier is allowed, so signs and spaces fail, and eight digits just fill
        // a uint.
        if (s is not (['#', ..] and { Length: 7 or 9 })
            || !uint.TryParse(s.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            return false;
        }

        // Six digits carry no alpha, so they move up a byte and become opaque: 0xFF8000 turns into
        // 0xFF8000FF.
        bits = s.Length == 7 ? (bits << 8) | 0xFF : bits;
        result = new Color((byte)(bits >> 24) / 255f, (byte)(bits >> 16) / 255f, (byte)(bits >> 8) / 255f, (byte)bits / 255f);
        return true;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    public override string ToString() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    /// <summary>
    /// Adding a half before the cast rounds to the nearest byte: 0.5 gives 127.5, then 128.
    /// </summary>
    private static byte ToByte(float part) => (byte)((Math.Clamp(part, 0, 1) * 255) + 0.5f);
}
