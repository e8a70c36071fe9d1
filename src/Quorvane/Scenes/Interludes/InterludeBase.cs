namespace Quorvane.Scenes;

/// <summary>A short sequence over the whole screen, before or after play.</summary>
public abstract class InterludeBase : Component
{
    /// <param name="willFadeOut">The moment at which the scene takes over.</param>
    /// <param name="finished">Called when nothing of the interlude is left to see.</param>
    public abstract void Show(Action? willFadeOut, Action? finished, SoundHelper soundHelper);
}
