namespace Quorvane.Core;

/// <summary>A window's or a scene's way to a <see cref="SoundGroup"/>; it finds sounds by name in its owner's resource group.</summary>
public sealed class SoundHelper(SoundGroup group, string groupName)
{
    public void Play(Sound? clip) => group.Play(clip);

    public void Play(string clipName) => group.Play(clipName, groupName);

    /// <inheritdoc cref="SoundGroup.PlayLoop(Sound)"/>
    public int PlayLoop(Sound? clip) => group.PlayLoop(clip);

    public int PlayLoop(string clipName) => group.PlayLoop(clipName, groupName);

    public void StopLoop(int id) => group.StopLoop(id);

    /// <inheritdoc cref="SoundGroup.StopLoop(int, float)"/>
    public void StopLoop(int id, float time) => group.StopLoop(id, time);
}
