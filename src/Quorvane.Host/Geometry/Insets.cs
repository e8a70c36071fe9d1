using System.Diagnostics.CodeAnalysis;

namespace Quorvane.Host;

/// <summary>Distances from the four sides. Written as "all", "horizontal vertical" or "left top right bottom".</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom) : IParsable<Insets>
{
    /// <summary>Left and right together, and top and bottom together.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    static Insets IParsable<Insets>.Parse(string s, IFormatProvider? provider) => Parse(s);

    public static Insets Parse(string s) =>
        TryParse(s, null, out var insets) ? insets : throw new FormatException($"\"{s}\" is not one, two or four numbers.");

    public static bool TryParse([NotNullWhen(true)] string? s, IFormatProvider? provider, out Insets result)
    {
        var numbers = Numbers.Split(s);
        result = numbers switch
        {
            [var all] => new Insets(all, all, all, all),
            [var x, var y] => new Insets(x, y, x, y),
            [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
            _ => default,
        };
        return numbers is { Length: 1 or 2 or 4 };
    }

    public Rect Shrink(Rect rect) => new(rect.Min + new Vector2(Left, Bottom), rect.Size - Total);
}
