namespace Quorvane.Scenes;

/// <summary>Decides which HUD panel a scene gets. A scene has exactly one, beside its <see cref="Scene"/>.</summary>
public abstract class SceneUIManager : Component
{
    /// <summary>The group of the windows that are shown over a scene.</summary>
    public const string WindowGroup = "scenespritelist";

    public Scene SceneRoot { get; private set; } = null!;

    /// <summary>The window of the panel, which a manager of a kind always opens.</summary>
    public abstract string PanelName { get; }

    /// <summary>Opens the panel, which is set up when this returns.</summary>
    public virtual ISceneUI CreateSceneUI() => OpenPanel(PanelName);

    /// <param name="data">The callback that takes the new panel.</param>
    public void OnRequestSceneUI(object? data) => ((Action<ISceneUI>)data!)(CreateSceneUI());

    protected override void OnCreate()
    {
        SceneRoot = Node.Require<Scene>();
        SceneRoot.EventHandler.RegisterJsonEvent(GlobalEventName.EventName_RequestCreateSceneUI, OnRequestSceneUI);
    }

    /// <exception cref="InvalidOperationException">There is no such window, or it is no HUD panel.</exception>
    protected ISceneUI OpenPanel(string windowName, string groupName = WindowGroup) =>
        WindowManager.Open(windowName, groupName, [SceneRoot])?.Get<ISceneUI>()
        ?? throw new InvalidOperationException($"The group {groupName} has no HUD panel {windowName}.");
}
