namespace Quorvane.Game;

/// <summary>Presents a ghost until the player closes it. Opened with [ghost id, done action or null].</summary>
public sealed class GhostUnlockWindow : AwardEntryWindow
{
    public Text GhostText = null!;
    public Sound MedalClip = null!;

    public override void OnCreated(object?[] param)
    {
        Done = param.Optional<Action>(1);
        Icon.Sprite = GhostManager.GetSingleton().GetGhostIcon(param.At<string>(0));
        SoundHelper.Play(MedalClip);
    }
}
