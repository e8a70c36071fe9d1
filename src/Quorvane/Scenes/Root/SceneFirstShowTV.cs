namespace Quorvane.Scenes;

/// <summary>Beside a <see cref="Scene"/>: the HUD has no menu button until the player has once completed the scene.</summary>
public sealed class SceneFirstShowTV : Component
{
    protected override void OnCreate()
    {
        var scene = Node.Require<Scene>();
        scene.EventHandler.RegisterJsonEvent(GlobalEventName.EventName_SceneInitial, _ => scene.HasTV = scene.SceneData.success != 0);
    }
}
