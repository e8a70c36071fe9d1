using System.Text;

namespace Quorvane.Host;

/// <summary>
/// Where a line may end. Korean is written with spaces, and breaks at them as English does. A number keeps to what follows
/// it without a space, as "0/秒" or "3回" does, and a word in katakana, as "ギフト", stays whole.
/// </summary>
internal static class LineBreaks
{
    private const string NeverFirst = ",.!?:;%)]}»”’…‥—、。，．！？：；％）］｝〉》」』】〕〗〜～・·ー々ゝゞヽヾ"
        + "ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";

    private const string NeverLast = "([{«“‘（［｛〈《「『【〔〖￥$";

    /// <summary>A space that words may be parted at, and that takes no room at the end of a line.</summary>
    public static bool IsSpace(Rune rune) => rune.Value is ' ' or '\t' or '\r' or '\u3000' or '\u200B';

    public static bool Allowed(Rune before, Rune after)
    {
        if (IsSpace(after) || (IsAmong(after, NeverFirst) && !(IsSpace(before) && after.Value is '…' or '.')))
        {
            return false;
        }

        // A number and its unit stay on one line, and so does a word in katakana.
        if (IsNumber(before) || (IsKatakana(before) && IsKatakana(after)))
        {
            return false;
        }

        return IsSpace(before)
            || (before.Value is '-' or '—' && Rune.IsLetter(after))
            || ((IsUnspaced(before) || IsUnspaced(after)) && !IsAmong(before, NeverLast));
    }

    /// <summary>A digit, or a stroke that joins a number to what it is counted by, as "/" in "0/秒".</summary>
    private static bool IsNumber(Rune rune) => Rune.IsDigit(rune) || rune.Value is '/' or '／';

    /// <summary>Katakana, with its long-vowel mark, and the half-width forms.</summary>
    private static bool IsKatakana(Rune rune) => rune.Value is (>= 0x30A1 and <= 0x30FA) or 0x30FC or (>= 0xFF66 and <= 0xFF9F);

    private static bool IsAmong(Rune rune, string characters) => rune.IsBmp && characters.Contains((char)rune.Value);

    /// <summary>Ideographs, kana and their full-width punctuation: the scripts that put no spaces between words.</summary>
    private static bool IsUnspaced(Rune rune) => rune.Value
        is (>= 0x2E80 and <= 0x312F) or (>= 0x3190 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
        or (>= 0xFF00 and <= 0xFF9F) or (>= 0x20000 and <= 0x3FFFF);
}
