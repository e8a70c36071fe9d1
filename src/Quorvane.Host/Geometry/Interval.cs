/*
 * Reads a pair of bounds from text, and both ways of parsing go through TryParse.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quorvane.Host;

/// <summary>The numbers between two bounds. Written "min max", or as one number for both.</summary>
public readonly record struct Interval(float Min, float Max) : IParsable<Interval>
{
    static Interval IParsable<Interval>.Parse(string s, IFormatProvider? provider) =>
        TryParse(s, provider, out var range) ? range : throw new FormatException($"\"{s}\" is not a number, or a lower and a higher.");

    public static bool TryParse([NotNullWhen(true)] string? s, IFormatProvider? provider, out Interval result)
    {
        var numbers = Numbers.Split(s) ?? [];
        // The length is tested first, so empty or unreadable text never reaches the indexing. "5"
        // gives 5 and 5, while "3 1" is refused.
        var valid = numbers.Length is 1 or 2 && numbers[0] <= numbers[^1];
        result = valid ? new Interval(numbers[0], numbers[^1]) : default;
        return valid;
    }
}
