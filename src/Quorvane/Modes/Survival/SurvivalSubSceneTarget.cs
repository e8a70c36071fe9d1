namespace Quorvane.Modes;

/// <summary>Loads the round under the run's cursor, once the round before is won.</summary>
public sealed class SurvivalSubSceneTarget(SurvivalData data) : SurvivalRoundTarget(data, data.GetCurrentSceneId())
{
    /// <summary>The first round noted the run as the last scene; the later ones leave that alone.</summary>
    protected override void RememberAsLast(SceneInfo info)
    {
    }
}
