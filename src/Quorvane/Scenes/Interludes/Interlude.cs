namespace Quorvane.Scenes;

/// <summary>A short sequence over the whole screen, before or after play.</summary>
public sealed class Interlude : Component
{
    public bool EnableBeginFade;
    public FadeMaskUI.Fade BeginFade = new();
    public bool EnableEndFade;
    public FadeMaskUI.Fade EndFade = new();

    /// <param name="willFadeOut">The moment at which the scene takes over.</param>
    public void Show(Action willFadeOut, Action finished, SoundHelper soundHelper)
    {
        willFadeOut();
        finished();
    }
}
