namespace Quorvane.Scenes;

/// <summary>
/// Holds the resources that any screen may use. There are two: the one of the scenes has the sounds, and the one of the
/// windows has the props.
/// </summary>
public sealed class GlobalResHelper : Component
{
    /// <summary>In the order of <see cref="GlobalSoundRes"/>.</summary>
    public Sound?[] AudioClips = [];

    public Sprite[] Sprites = [];
    public SceneLogicBase.GamePropSprite PropSprite = new();
    public SceneLogicBase.GamePropText PropText = new();
}
