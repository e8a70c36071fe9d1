namespace Quorvane.UI;

/// <summary>Plays a sound of a loaded bundle for the button that is wired to <see cref="OnClick"/>.</summary>
public sealed class ButtonClickSound : Component
{
    public string ClickSoundName = "";

    /// <summary>The bundle's full name, such as "ui_global".</summary>
    public string GroupName = "";

    public void OnClick() => SoundManager.GetSingleton().UI.Play(ClickSoundName, GroupName);
}
