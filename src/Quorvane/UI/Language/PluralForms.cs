namespace Quorvane.UI;

/// <summary>
/// A text that stands with a count can have a form for each kind of count that its language tells apart, parted by
/// <see cref="Separator"/>: "red thing|red things" in English, three forms in Russian ("1 вещь", "2 вещи", "5 вещей"), one
/// in the character languages, which count without plurals. A text without the separator has one form for every count.
/// </summary>
public static class PluralForms
{
    public const char Separator = '|';

    /// <summary>How many forms a text with forms has in the language: the kinds of count that it tells apart.</summary>
    public static int Count(SystemLanguage language) => language switch
    {
        _ when LanguageText.IsCharacterLang(language) => 1,
        SystemLanguage.Russian => 3,
        _ => 2,
    };

    /// <summary>
    /// Which form the count takes, from 0. English, German, Spanish and Portuguese: 1 takes the first form, every other
    /// count the second. French: 0 and 1 take the first. Russian: 1, 21, 31, ... the first; 2–4, 22–24, ... the second;
    /// 0, 5–20, 25–30, ... the third.
    /// </summary>
    public static int Index(SystemLanguage language, int count)
    {
        var n = Math.Abs((long)count);
        return language switch
        {
            _ when Count(language) == 1 => 0,
            SystemLanguage.French => n <= 1 ? 0 : 1,
            SystemLanguage.Russian => (n % 10, n % 100) switch
            {
                (1, not 11) => 0,
                ( >= 2 and <= 4, not (>= 12 and <= 14)) => 1,
                _ => 2,
            },
            _ => n == 1 ? 0 : 1,
        };
    }

    /// <summary>The form of the text that the count takes in the language; a text without forms is the same for all.</summary>
    public static string Choose(string text, SystemLanguage language, int count)
    {
        if (!text.Contains(Separator, StringComparison.Ordinal))
        {
            return text;
        }

        var forms = text.Split(Separator);
        return forms[Math.Min(Index(language, count), forms.Length - 1)];
    }

    /// <summary>The form for no count in particular, the last one, which a label without a number shows.</summary>
    public static string General(string text) => text[(text.LastIndexOf(Separator) + 1)..];
}
