/*
 * Turns one word of a score into a Note. Parse matches the word against a single pattern, works
 * out its length and marks, and has PitchOf turn each pitch name into a semitone number. A word
 * that does not fit, or a length or pitch out of range, ends in a FormatException, which
 * ScoreReader records against the line.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorvane.Content;

/// <summary>Reads one written note, such as <c>F#4:1/2</c>, <c>D4+F4+A4'</c>, <c>C4&gt;G5!</c> or <c>-:2</c>.</summary>
internal static partial class NoteText
{
    /// <summary>
    /// A letter's index is its semitone above C, with spaces for the sharps between: D is 2, F is
    /// 5, B is 11.
    /// </summary>
    private const string Scale = "C D EF G A B";
    private const string Pitch = @"(?:[A-G][#b]?[0-9]|x)";
    private const int Lowest = 24;
    private const int Highest = 108;
    private const int Unpitched = 72;

    /// <param name="beats">The length of a note that gives none.</param>
    /// <exception cref="FormatException">The word is no note.</exception>
    public static Note Parse(string word, double beats, int transposition)
    {
        var match = Pattern().Match(word);
        if (!match.Success)
        {
            throw new FormatException($"\"{word}\" is not a note, a rest, a bar line or a phrase.");
        }

        if (match.Groups["beats"] is { Success: true } written)
        {
            beats = Number(written) / (match.Groups["per"] is { Success: true } per ? Number(per) : 1);
        }

        // Written as a negated range so that NaN fails too: ":1/0" gives infinity and ":0/0" NaN,
        // and both are refused.
        if (beats is not (>= 1.0 / 64 and <= 64))
        {
            throw new FormatException($"\"{word}\" is not from 1/64 to 64 beats long.");
        }

        var pitches = match.Groups["pitch"].Captures.Select(pitch => PitchOf(pitch.Value, transposition)).ToArray();
        var marks = match.Groups["marks"].Value;
        // Only a single pitch can glide, so pitches[0] exists whenever "to" matched. The
        // transposition is in both pitches and cancels out: C4>G5 slides by 79 - 60 = 19.
        return new Note(pitches, beats)
        {
            Slide = match.Groups["to"] is { Success: true } to ? PitchOf(to.Value, transposition) - pitches[0] : 0,
            Strength = marks.Contains('!') ? 1.35f : marks.Contains('?') ? 0.6f : 1,
            IsShort = marks.Contains('\''),
        };
    }

    private static double Number(Group digits) => double.Parse(digits.Value, CultureInfo.InvariantCulture);

    private static int PitchOf(string name, int transposition)
    {
        // A4 gives 12 * (4 + 1) + 9 = 69. The range is checked after transposing, so a shift can
        // push a valid name out of it.
        var pitch = transposition + (name == "x"
            ? Unpitched
            : 12 * (name[^1] - '0' + 1) + Scale.IndexOf(name[0]) + name[1] switch { '#' => 1, 'b' => -1, _ => 0 });
        return pitch is >= Lowest and <= Highest ? pitch : throw new FormatException($"\"{name}\" falls outside C1 to C8.");
    }

    [GeneratedRegex($$"""
        ^(?: - | (?<pitch>{{Pitch}}) (?: (?:\+(?<pitch>{{Pitch}}))+ | >(?<to>{{Pitch}}) )? (?<marks>['!?]*) )
        (?: :(?<beats>[0-9]+) (?:/(?<per>[0-9]+))? )?$
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Pattern();
}
