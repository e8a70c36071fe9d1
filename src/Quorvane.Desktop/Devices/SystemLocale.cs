/*
 * Walks the user's languages in order of preference and takes the first that Find can turn into a
 * culture.
 */
using System.Globalization;

namespace Quorvane.Desktop;

internal static unsafe class SystemLocale
{
    /// <summary>The first of the user's preferred languages that .NET knows, or else the invariant culture.</summary>
    public static CultureInfo Read()
    {
        using var locales = SDL_GetPreferredLocales();
        // A null list makes the comparison false, so the loop is skipped and the invariant culture
        // is returned.
        for (var i = 0; i < locales?.Count; i++)
        {
            var (language, country) = (PtrToStringUTF8(locales[i].language), PtrToStringUTF8(locales[i].country));
            // The regional form goes first: "de" with "CH" tries "de-CH", then plain "de", before
            // the next language gets its turn.
            if ((Find($"{language}-{country}") ?? Find($"{language}")) is { } culture)
            {
                return culture;
            }
        }

        return CultureInfo.InvariantCulture;
    }

    private static CultureInfo? Find(string name)
    {
        try
        {
            // Without predefinedOnly, .NET may make up a culture for an unknown name instead of
            // throwing, and the search would stop there.
            return CultureInfo.GetCultureInfo(name, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }
}
