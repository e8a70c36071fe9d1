namespace Quorvane.Scenes;

/// <summary>Gives a scene the HUD of an endless run.</summary>
public sealed class SceneTagCountManager : SceneUIManager
{
    public override string PanelName => "EndlessTagCountWindow";
}
