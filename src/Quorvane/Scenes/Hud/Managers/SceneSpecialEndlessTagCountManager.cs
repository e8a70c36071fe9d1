namespace Quorvane.Scenes;

/// <summary>Gives a scene the HUD of a special endless run.</summary>
public sealed class SceneSpecialEndlessTagCountManager : SceneUIManager
{
    public override string PanelName => "SpecialEndlessTagCountWindow";
}
