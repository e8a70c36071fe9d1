namespace Quorvane.Scenes;

/// <summary>Gives a scene the HUD that counts its mission down.</summary>
public sealed class SpriteCountIconManager : SceneUIManager
{
    public override string PanelName => nameof(SceneSpriteCountWindow);
}
