namespace Quorvane.Scenes;

/// <summary>Gives a scene the counting HUD whose picture follows day and night.</summary>
public sealed class SpriteDayNightCountIconManager : SceneUIManager
{
    public override string PanelName => nameof(SceneSpriteDayNightCountWindow);
}
