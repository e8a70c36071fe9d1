namespace Quorvane.Modes;

/// <summary>
/// Loads one round of a survival run and hands the run's data to the round's logic. A round that cannot be loaded fails the
/// switch, which leads the player back to the main window.
/// </summary>
public abstract class SurvivalRoundTarget : SceneTarget
{
    protected SurvivalRoundTarget(SurvivalData data, int targetSceneId)
        : base(targetSceneId)
    {
        SurvivalData = data;
        TargetSceneId = targetSceneId;
    }

    /// <summary>The run that this round belongs to.</summary>
    public SurvivalData SurvivalData { get; }

    /// <summary>The round that this target loads.</summary>
    public int TargetSceneId { get; }

    protected override void OnSceneInitial(Scene scene)
    {
        if (scene.Node.Get<SceneSurvivalTimeLogic>() is { } logic)
        {
            logic.SceneInitial(SurvivalData);
        }
        else
        {
            Log.Error($"Scene {TargetSceneId} has no survival logic.");
        }
    }
}
