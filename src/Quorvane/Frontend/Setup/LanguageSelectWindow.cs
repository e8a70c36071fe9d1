namespace Quorvane.Frontend;

/// <summary>One button for each language, named after it. A tap switches every text at once, and is remembered.</summary>
public sealed class LanguageSelectWindow : WindowBase
{
    /// <summary>Each one's node is named after a <see cref="SystemLanguage"/>; the tick of the current one is its child "Tick".</summary>
    public DynamicEventGameObject[] LangButtons = [];

    public override void OnCreated(object?[] param)
    {
        foreach (var button in LangButtons)
        {
            // A button whose language has no texts would switch to nothing.
            button.Node.Active = LanguageText.HasTable(button.Node.Name);
            button.Click += _ => Choose(button.Node.Name);
        }

        ShowCurrent();
    }

    public void OnCloseClick() => Node.Destroy();

    public override void OnBackClick() => Node.Destroy();

    private void Choose(string name)
    {
        var language = LanguageText.GetSingleton();
        if (Enum.Parse<SystemLanguage>(name) == language.CurrentLanguage)
        {
            return;
        }

        Settings.SetString(LanguageText.SystemLanguageSetName, name);
        language.ChangeLanguage(name);
        ShowCurrent();
    }

    private void ShowCurrent()
    {
        var current = LanguageText.GetSingleton().CurrentLanguage.ToString();
        foreach (var button in LangButtons)
        {
            if (button.Node.Find("Tick") is { } tick)
            {
                tick.Active = button.Node.Name == current;
            }
        }
    }
}
