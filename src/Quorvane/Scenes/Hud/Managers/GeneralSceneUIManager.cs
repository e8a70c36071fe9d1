namespace Quorvane.Scenes;

/// <summary>Gives a scene the HUD that its template names.</summary>
public sealed class GeneralSceneUIManager : SceneUIManager
{
    public string SceneUIWindowName = "";
    public string SceneUIGroupName = WindowGroup;

    public override string PanelName => SceneUIWindowName;

    public override ISceneUI CreateSceneUI() => OpenPanel(PanelName, SceneUIGroupName);
}
