using System.Text.RegularExpressions;

namespace Quorvane.UI;

/// <summary>Breaks texts by counting characters. A line never ends inside a placeholder, an escape or a surrogate pair.</summary>
internal static partial class LineBreaker
{
    /// <summary>Lines of <paramref name="length"/> characters; one mark that would begin a line is pulled up to the line before.</summary>
    public static string ByCharacters(string text, int length, Func<char, bool> isSymbol)
    {
        var lines = new List<string>();
        for (int start = 0, end; start < text.Length; start = end)
        {
            end = PastUnit(text, Math.Min(start + length, text.Length));
            if (end < text.Length && isSymbol(text[end]))
            {
                end = PastUnit(text, end + 1);
            }

            lines.Add(text[start..end]);
        }

        return string.Join('\n', lines);
    }

    /// <summary>Each line ends at the first space at or after <paramref name="length"/> characters.</summary>
    public static string AtSpaces(string text, int length)
    {
        var broken = text.ToCharArray();
        for (var place = length; place < text.Length; place++)
        {
            if (text[place] == ' ' && PastUnit(text, place) == place)
            {
                broken[place] = '\n';
                place += length;
            }
        }

        return new string(broken);
    }

    /// <summary>The place itself, or the end of the unit that a break there would cut.</summary>
    private static int PastUnit(string text, int place)
    {
        foreach (var unit in Units().EnumerateMatches(text))
        {
            if (unit.Index < place && place < unit.Index + unit.Length)
            {
                return unit.Index + unit.Length;
            }
        }

        return place;
    }

    [GeneratedRegex(@"\{\{|\}\}|\{[0-9][^{}]*\}|\\n|[\uD800-\uDBFF][\uDC00-\uDFFF]")]
    private static partial Regex Units();
}
