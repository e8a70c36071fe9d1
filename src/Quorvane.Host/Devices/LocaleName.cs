/*
 * Splits a culture's name into language, script and region by the length of its parts, then maps
 * them to a SystemLanguage.
 */
using System.Globalization;

namespace Quorvane.Host;

/// <summary>The parts of a name such as "zh-Hant-TW"; one that is absent is empty.</summary>
internal readonly record struct LocaleName(string LanguageCode, string Script, string RegionCode)
{
    /// <summary>
    /// For Chinese a script outweighs the region: "zh-TW" is traditional, but "zh-Hans-TW" and
    /// "zh-CN" are simplified.
    /// </summary>
    public SystemLanguage Language => LanguageCode switch
    {
        "zh" => (Script, RegionCode) switch
        {
            ("Hant", _) or ("", "TW" or "HK" or "MO") => SystemLanguage.ChineseTraditional,
            ("", "") => SystemLanguage.Chinese,
            _ => SystemLanguage.ChineseSimplified,
        },
        "de" => SystemLanguage.German,
        "en" => SystemLanguage.English,
        "es" => SystemLanguage.Spanish,
        "fr" => SystemLanguage.French,
        "ja" => SystemLanguage.Japanese,
        "ko" => SystemLanguage.Korean,
        "pt" => SystemLanguage.Portuguese,
        "ru" => SystemLanguage.Russian,
        _ => SystemLanguage.Unknown,
    };

    public static LocaleName Of(CultureInfo locale)
    {
        // Split yields at least one part, so parts[0] exists even for the invariant culture's
        // empty name. After it, four characters make a script, two or three a region.
        var parts = locale.Name.Split('-', '_');
        return new LocaleName(
            parts[0],
            parts.Skip(1).FirstOrDefault(part => part.Length == 4, ""),
            parts.Skip(1).FirstOrDefault(part => part.Length is 2 or 3, ""));
    }
}
