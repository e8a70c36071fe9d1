using System.Diagnostics.CodeAnalysis;

namespace Quorvane.Host;

/// <summary>The radii of a rectangle's corners. Written as "all", "top bottom", or all four clockwise from the top left.</summary>
public readonly record struct Corners(float TopLeft, float TopRight, float BottomRight, float BottomLeft) : IParsable<Corners>
{
    public static implicit operator Corners(float all) => new(all, all, all, all);

    static Corners IParsable<Corners>.Parse(string s, IFormatProvider? provider) => Parse(s);

    public static Corners Parse(string s) =>
        TryParse(s, null, out var corners) ? corners : throw new FormatException($"\"{s}\" is not one, two or four numbers.");

    public static bool TryParse([NotNullWhen(true)] string? s, IFormatProvider? provider, out Corners result)
    {
        var numbers = Numbers.Split(s);
        result = numbers switch
        {
            [var all] => all,
            [var top, var bottom] => new Corners(top, top, bottom, bottom),
            [var topLeft, var topRight, var bottomRight, var bottomLeft] => new Corners(topLeft, topRight, bottomRight, bottomLeft),
            _ => default,
        };
        return numbers is { Length: 1 or 2 or 4 };
    }

    /// <summary>No radius more than half the shorter side, so that a large one makes a pill or a circle.</summary>
    public Corners Fit(Vector2 size)
    {
        var most = Math.Max(0, Math.Min(size.X, size.Y) / 2);
        float Fitted(float radius) => Math.Clamp(radius, 0, most);
        return new Corners(Fitted(TopLeft), Fitted(TopRight), Fitted(BottomRight), Fitted(BottomLeft));
    }

    /// <summary>How far a point is outside the rect with these fitted corners; negative inside.</summary>
    public float Distance(Rect rect, Vector2 point)
    {
        var offset = point - rect.Center;
        var radius = offset.Y > 0 ? (offset.X > 0 ? TopRight : TopLeft) : (offset.X > 0 ? BottomRight : BottomLeft);
        var beyond = Vector2.Abs(offset) - (rect.Size / 2) + new Vector2(radius);
        return Vector2.Max(beyond, Vector2.Zero).Length() + Math.Min(Math.Max(beyond.X, beyond.Y), 0) - radius;
    }
}
