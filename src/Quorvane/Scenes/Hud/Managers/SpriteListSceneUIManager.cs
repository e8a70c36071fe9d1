namespace Quorvane.Scenes;

/// <summary>Gives a scene the HUD with a tile for every key.</summary>
public sealed class SpriteListSceneUIManager : SceneUIManager
{
    public override string PanelName => nameof(SceneSpriteListWindow);
}
