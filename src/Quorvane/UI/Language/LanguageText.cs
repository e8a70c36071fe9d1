using System.Globalization;

namespace Quorvane.UI;

/// <summary>Knows the current language, and looks texts up in its table by id.</summary>
public sealed class LanguageText : Singleton<LanguageText>, IManagerBase
{
    /// <summary>The settings key of the language that the player chose.</summary>
    public const string SystemLanguageSetName = "LangText_SystemLanguageSetName";

    /// <summary>The marks that must not begin a line in a character language.</summary>
    public string Symbol = "";

    public int WordsLangBreakOff = 15;
    public int CharacterLangBreakOff = 12;

    /// <summary>Whether <see cref="GetText(int)"/> breaks lines.</summary>
    public bool BreakOff = true;

    private static readonly NumberFormatInfo sDecimalComma = WithDecimalComma();

    private JsonData mLanguageTable = JsonData.Null;

    /// <summary>Setting it loads no table; see <see cref="ChangeLanguage"/>.</summary>
    public SystemLanguage CurrentLanguage { get; set; } = SystemLanguage.Unknown;

    /// <summary>Whether the name is a language's, and the game has its texts.</summary>
    public static bool HasTable(string lang) =>
        Enum.IsDefined(typeof(SystemLanguage), lang) && ResourceManager.GetSingleton().GetAllAssetNames(TableManager.GroupName).Contains(lang);

    public void Initial()
    {
        var saved = Settings.GetString(SystemLanguageSetName);
        if (saved != "" && !HasTable(saved))
        {
            Log.Warning($"The saved language \"{saved}\" is not one of the game's; using the default.");
            saved = "";
        }

        Switch(saved == "" ? DefaultLanguage() : saved);
    }

    public void Release()
    {
    }

    /// <summary>Switches to the language and sends "OnLanguageChange" to everything; false when it is current already.</summary>
    /// <exception cref="ArgumentException">The name is not a language's.</exception>
    /// <exception cref="KeyNotFoundException">The game has no texts in it; see <see cref="HasTable"/>.</exception>
    public bool ChangeLanguage(string lang)
    {
        if (!Switch(lang))
        {
            return false;
        }

        // Not only the game's own tree: the idle cells of lists wait in another.
        foreach (var root in Engine.Current.Roots.ToList())
        {
            root.Broadcast(nameof(LanguageTextBox.OnLanguageChange));
        }

        return true;
    }

    /// <summary>The text as it stands in the table; of a text with forms by count, the general one (see <see cref="PluralForms"/>).</summary>
    /// <exception cref="JsonDataException">The table has no such id.</exception>
    public string GetOriginalText(string id) => PluralForms.General(Row(id));

    /// <inheritdoc cref="GetOriginalText(string)"/>
    public string GetOriginalText(int id) => GetOriginalText(id.ToString(CultureInfo.InvariantCulture));

    /// <summary>The text as it stands in the table, in the form that the count takes in the current language.</summary>
    /// <exception cref="JsonDataException">The table has no such id.</exception>
    public string GetOriginalText(int id, int count) =>
        PluralForms.Choose(Row(id.ToString(CultureInfo.InvariantCulture)), CurrentLanguage, count);

    public string GetText(int id) => GetText(id, BreakOff);

    public string GetText(int id, bool breakOf) => breakOf ? Break(GetOriginalText(id), GetCurrentBreakOff()) : GetOriginalText(id);

    public string GetText(int id, int charBreakoff, int wordBreakoff) =>
        Break(GetOriginalText(id), IsCharacterLang() ? charBreakoff : wordBreakoff);

    public int GetCurrentBreakOff() => IsCharacterLang() ? CharacterLangBreakOff : WordsLangBreakOff;

    /// <summary>Breaks a text into lines of about that length, as the current language is broken. A length under 1 breaks nothing.</summary>
    public string Break(string text, int breakoff) =>
        breakoff <= 0 || breakoff >= text.Length ? text
        : IsCharacterLang() ? LineBreaker.ByCharacters(text, breakoff, IsSymbol)
        : LineBreaker.AtSpaces(text, breakoff);

    /// <summary>Whether the language writes in characters, breaking lines anywhere and counting without plurals.</summary>
    public static bool IsCharacterLang(SystemLanguage language) => language
        is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional
        or SystemLanguage.Japanese or SystemLanguage.Korean;

    public bool IsCharacterLang() => IsCharacterLang(CurrentLanguage);

    public bool IsSymbol(char c) => Symbol.Contains(c, StringComparison.Ordinal);

    /// <summary>How the current language writes a number with decimals, such as a run's time in seconds.</summary>
    public NumberFormatInfo CurrentNumberFormat => NumberFormat(CurrentLanguage);

    /// <summary>
    /// How a language writes a number with decimals: with a comma in the European languages but English, with a point in
    /// English and in the character languages. The mark is set here rather than taken from the system's cultures, which a
    /// machine may lack.
    /// </summary>
    public static NumberFormatInfo NumberFormat(SystemLanguage language) =>
        language is SystemLanguage.Spanish or SystemLanguage.Portuguese or SystemLanguage.German or SystemLanguage.French
            or SystemLanguage.Russian
            ? sDecimalComma
            : NumberFormatInfo.InvariantInfo;

    private static NumberFormatInfo WithDecimalComma()
    {
        var format = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        format.NumberDecimalSeparator = ",";
        return NumberFormatInfo.ReadOnly(format);
    }

    private string Row(string id) => (string)mLanguageTable[id]["Text"];

    private static string DefaultLanguage()
    {
        var (code, region) = (Device.LanguageCode, Device.RegionCode);
        Log.Info(Device.Language.ToString());
        Log.Info($"langId:{code}_{region} lang:{code} region:{region}");
        var language = code switch
        {
            "zh" => region is "MO" or "HK" or "TW" ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified,
            "ja" => SystemLanguage.Japanese,
            "es" => SystemLanguage.Spanish,
            "de" => SystemLanguage.German,
            "ko" => SystemLanguage.Korean,
            "fr" => SystemLanguage.French,
            "pt" => SystemLanguage.Portuguese,
            "ru" => SystemLanguage.Russian,
            _ => SystemLanguage.English,
        };
        return HasTable(language.ToString()) ? language.ToString() : nameof(SystemLanguage.English);
    }

    private bool Switch(string lang)
    {
        if (lang == CurrentLanguage.ToString())
        {
            return false;
        }

        // The table comes first, so that a language without one leaves the present one whole.
        var language = Enum.Parse<SystemLanguage>(lang);
        mLanguageTable = TableManager.GetSingleton().GetTable(lang);
        CurrentLanguage = language;
        return true;
    }
}
