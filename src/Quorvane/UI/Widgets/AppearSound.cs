namespace Quorvane.UI;

/// <summary>Plays a sound on the UI group whenever its node is shown.</summary>
public sealed class AppearSound : Component
{
    public Sound Clip = null!;

    protected override void OnEnable() => SoundManager.GetSingleton().UI.Play(Clip);
}
