using System.Globalization;

namespace Quorvane.UI;

/// <summary>Shows the text of an id in a <see cref="Host.Text"/>, and shows it anew when the language changes.</summary>
public sealed class LanguageTextBox : Component
{
    /// <summary>The text on this node, unless another is named.</summary>
    [TemplateField]
    private Text? mTextUI;

    [TemplateField, TextId]
    private int mTextId;

    [TemplateField]
    private string[] mParams = [];

    private int? mCount;

    /// <summary>Breaks lines by count, before the text wraps itself by measure.</summary>
    [TemplateField]
    public bool BreakOff { get; set; }

    /// <summary>The line length in a character language; negative for the manager's.</summary>
    [TemplateField]
    public int CharBreakOff { get; set; } = -1;

    /// <summary>The line length in a word language; negative for the manager's.</summary>
    [TemplateField]
    public int WordBreakOff { get; set; } = -1;

    /// <summary>True fills the placeholders with the parameters; false appends the first one.</summary>
    [TemplateField]
    public bool FormatText { get; set; } = true;

    [TemplateField]
    public bool EnableRefreshText { get; set; } = true;

    /// <summary>
    /// The count that chooses the form of a text with forms (see <see cref="PluralForms"/>), such as a name beside its number;
    /// null for the first parameter, when it is a whole number.
    /// </summary>
    public int? Count
    {
        get => mCount;
        set
        {
            if (mCount != value)
            {
                mCount = value;
                RefreshText();
            }
        }
    }

    /// <summary>0 shows nothing; a negative id leaves whatever is shown alone.</summary>
    public int TextId
    {
        get => mTextId;
        set
        {
            if (mTextId != value)
            {
                mTextId = value;
                RefreshText();
            }
        }
    }

    public string[] Params
    {
        get => mParams;
        set => SetParams(value);
    }

    /// <summary>The text now shown.</summary>
    public string Text => TextUI.Value;

    private Text TextUI => mTextUI ??= Node.Require<Text>();

    public void SetParams(params string[]? paramsStr)
    {
        mParams = paramsStr ?? [];
        RefreshText();
    }

    public void SetParamsByTextId(params int[] paramsTextId) =>
        SetParams(Array.ConvertAll(paramsTextId, LanguageText.GetSingleton().GetOriginalText));

    /// <summary>Shows a text as it is, whatever the language.</summary>
    public void SetText(string text)
    {
        mTextId = -1;
        TextUI.Value = text;
    }

    public void RefreshText()
    {
        if (EnableRefreshText && mTextId >= 0)
        {
            TextUI.Value = mTextId == 0 ? "" : Render(LanguageText.GetSingleton());
        }
    }

    public void OnLanguageChange() => RefreshText();

    protected override void OnStart() => RefreshText();

    private int? FirstNumber() =>
        mParams is [var first, ..] && int.TryParse(first, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;

    private string Render(LanguageText language)
    {
        var text = (mCount ?? FirstNumber()) is { } count ? language.GetOriginalText(mTextId, count) : language.GetOriginalText(mTextId);
        if (BreakOff)
        {
            var length = language.IsCharacterLang() ? CharBreakOff : WordBreakOff;
            text = language.Break(text, length < 0 ? language.GetCurrentBreakOff() : length);
        }

        text = text.Replace("\\n", "\n", StringComparison.Ordinal);
        return mParams is [] ? text
            : FormatText ? string.Format(CultureInfo.InvariantCulture, text, mParams)
            : text + mParams[0];
    }
}
