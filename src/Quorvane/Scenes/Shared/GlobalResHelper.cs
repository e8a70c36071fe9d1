namespace Quorvane.Scenes;

/// <summary>Holds the resources that any screen may use.</summary>
public sealed class GlobalResHelper : Component
{
    /// <summary>In the order of <see cref="GlobalSoundRes"/>.</summary>
    public Sound?[] AudioClips = [];
}
