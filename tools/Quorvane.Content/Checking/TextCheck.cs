using System.Text;
using System.Text.RegularExpressions;
using Quorvane.UI;

namespace Quorvane.Content;

/// <summary>Every language has the texts of the reference language, with the same placeholders, and can be drawn.</summary>
internal static partial class TextCheck
{
    [GeneratedRegex(@"\{\{|\{(?<index>[0-9]+)")]
    private static partial Regex Placeholder { get; }

    public static void Run(IReadOnlyList<Language> languages, FontLibrary fonts, Problems problems)
    {
        var reference = languages.FirstOrDefault(language => language.Name == Language.Reference)?.Texts;
        foreach (var language in languages)
        {
            foreach (var (id, (_, where)) in reference?.Where(text => !language.Texts.ContainsKey(text.Key)) ?? [])
            {
                problems.Report(where, $"The text {id} is missing in {language.Name}.");
            }

            foreach (var (id, (text, where)) in language.Texts)
            {
                foreach (var mistake in Mistakes(text, reference?.GetValueOrDefault(id).Text)
                             .Concat(FormMistakes(text, language.Name))
                             .Concat(Undrawable(text, fonts)))
                {
                    problems.Report(where, $"The text {id} {mistake}.");
                }
            }
        }
    }

    /// <summary>The end of a sentence for each character that no shipped font has.</summary>
    public static IEnumerable<string> Undrawable(string text, FontLibrary fonts) => text.EnumerateRunes()
        .Where(rune => !fonts.HasGlyph(rune))
        .Select(rune => $"has \"{rune}\" (U+{rune.Value:X4}), which no shipped font can draw");

    /// <summary>A text with forms by count has one for each kind of count that its language tells apart, none empty.</summary>
    private static IEnumerable<string> FormMistakes(string text, string language)
    {
        if (!text.Contains(PluralForms.Separator, StringComparison.Ordinal))
        {
            yield break;
        }

        var forms = text.Split(PluralForms.Separator);
        var wanted = Enum.TryParse<SystemLanguage>(language, out var parsed) ? PluralForms.Count(parsed) : forms.Length;
        if (forms.Length != wanted)
        {
            yield return wanted == 1
                ? $"has {forms.Length} forms by count, but {language} counts without plurals: write one"
                : $"has {forms.Length} forms by count, but {language} tells {wanted} kinds of count apart";
        }

        if (forms.Any(form => form.Trim() == ""))
        {
            yield return "has an empty form by count";
        }
    }

    private static IEnumerable<string> Mistakes(string text, string? reference)
    {
        var placeholders = PlaceholdersOf(text);
        if (reference is null)
        {
            yield return $"is missing in {Language.Reference}";
        }
        else if (placeholders != PlaceholdersOf(reference))
        {
            yield return $"has the placeholders [{placeholders}], but [{PlaceholdersOf(reference)}] in {Language.Reference}";
        }

        if (placeholders != "" && !CanFormat(text))
        {
            yield return "has a brace that belongs to no placeholder; write it twice";
        }
    }

    private static string PlaceholdersOf(string text) => string.Join(' ', Placeholder.Matches(text)
        .Where(match => match.Groups["index"].Success)
        .Select(match => match.Value + "}")
        .Distinct()
        .Order(StringComparer.Ordinal));

    private static bool CanFormat(string text)
    {
        try
        {
            _ = CompositeFormat.Parse(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
