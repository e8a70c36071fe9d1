namespace Quorvane.Scenes;

/// <summary>The root component of a play scene. A <see cref="SceneTarget"/> takes it through one visit.</summary>
public class Scene : Component
{
    /// <summary>Set by <see cref="SceneInitial"/>.</summary>
    public SceneInfo SceneInfo { get; private set; } = null!;

    /// <summary>The player's record of this scene; set by <see cref="SceneInitial"/>.</summary>
    public SceneData SceneData { get; private set; } = null!;

    /// <summary>Binds the visit, right after the template is instantiated.</summary>
    public virtual void SceneInitial(SceneInfo info, SceneData data)
    {
        (SceneInfo, SceneData) = (info, data);
        GameFollow.GetSingleton().OnSceneEnter(info);
    }

    /// <summary>Starts the visit, as the loading window begins to fade out.</summary>
    public virtual void Do()
    {
    }

    /// <summary>Ends the visit, before the node is destroyed. A scene that failed to start gets this call too.</summary>
    public virtual void Release()
    {
    }
}
