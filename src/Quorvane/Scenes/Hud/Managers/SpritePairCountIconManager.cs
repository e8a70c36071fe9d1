namespace Quorvane.Scenes;

/// <summary>Gives a scene of pairs the HUD that counts its pairs.</summary>
public sealed class SpritePairCountIconManager : SceneUIManager
{
    public override string PanelName => nameof(ScenePairCountWindow);
}
