namespace Quorvane.Scenes;

/// <summary>Gives a scene the HUD with a tile for every key.</summary>
public sealed class SpriteListSceneUIManager : SceneUIManager
{
    public override ISceneUI CreateSceneUI() => OpenPanel(nameof(SceneSpriteListWindow));
}
