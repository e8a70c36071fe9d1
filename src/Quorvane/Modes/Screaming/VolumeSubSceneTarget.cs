namespace Quorvane.Modes;

/// <summary>
/// Loads a given scene as a round of a shout-out run, with the run's data, and leaves the player's last scene as it was: for
/// trying one round out of turn.
/// </summary>
public sealed class VolumeSubSceneTarget(VolumeData data, int targetSceneId) : ModeSwitchTarget(data, targetSceneId, null)
{
    protected override void RememberAsLast(SceneInfo info)
    {
    }
}
