using System.Globalization;

namespace Quorvane.Host;

/// <summary>Reads the short lists of numbers that templates write vectors and their like with.</summary>
public static class Numbers
{
    private static readonly char[] Separators = [' ', ',', '\n', '\t'];

    /// <summary>The numbers in a text, parted by spaces or commas; null when anything else is in it.</summary>
    public static float[]? Split(string? text)
    {
        var words = (text ?? "").Split(Separators, StringSplitOptions.RemoveEmptyEntries);
        var numbers = new float[words.Length];
        for (var i = 0; i < words.Length; i++)
        {
            if (!float.TryParse(words[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i])
                || !float.IsFinite(numbers[i]))
            {
                return null;
            }
        }

        return numbers;
    }

    /// <summary>Reads "x y", or one number for both.</summary>
    public static Vector2 ParseVector2(string text) => Split(text) switch
    {
        [var both] => new Vector2(both),
        [var x, var y] => new Vector2(x, y),
        _ => throw new FormatException($"\"{text}\" is not one or two numbers."),
    };

    /// <summary>Reads "x y z", "x y" with no depth, or one number for all three.</summary>
    public static Vector3 ParseVector3(string text) => Split(text) switch
    {
        [var all] => new Vector3(all),
        [var x, var y] => new Vector3(x, y, 0),
        [var x, var y, var z] => new Vector3(x, y, z),
        _ => throw new FormatException($"\"{text}\" is not one, two or three numbers."),
    };
}
