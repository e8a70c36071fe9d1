namespace Quorvane.Modes;

/// <summary>
/// The state of a run of several scenes, made by its lobby and handed from scene to scene. Only this object carries over
/// between the scenes of a run; the main scene's record keeps the run's results.
/// </summary>
public interface IModeData
{
    /// <summary>The row of the scene whose lobby started the run. It stands for the whole run in records and ranks.</summary>
    SceneInfo MainSceneInfo { get; }

    /// <summary>The player's record of the main scene, where the run's best results are written.</summary>
    SceneData MainSceneData { get; }

    /// <summary>The scene that the next target made from this data will load.</summary>
    int CurrentSceneId { get; }

    /// <summary>A target that loads the run's next scene. <paramref name="onFadeIn"/> runs when it starts loading.</summary>
    ISwitchTarget GetNextSceneTarget(Action? onFadeIn);
}
