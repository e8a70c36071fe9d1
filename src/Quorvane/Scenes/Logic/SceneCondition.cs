namespace Quorvane.Scenes;

/// <summary>A component beside <see cref="Scene"/> that takes part in the visit through the scene's bus.</summary>
public abstract class SceneCondition : Component
{
    public Scene SceneRoot { get; private set; } = null!;

    /// <summary>The place to <see cref="Listen"/>. The scene has no row and no record yet.</summary>
    protected abstract void OnInitial();

    protected abstract void OnRelease();

    /// <summary>The handlers of an event run in the order in which they joined, and end with the scene.</summary>
    protected void Listen(string eventName, EventCallback.OnEventResponseHandler handler) =>
        SceneRoot.EventHandler.RegisterJsonEvent(eventName, handler);

    protected void Raise(string eventName, object? data = null) => SceneRoot.EventHandler.ExecuteEvent(eventName, data);

    protected sealed override void OnCreate()
    {
        SceneRoot = Node.Require<Scene>();
        OnInitial();
    }

    protected sealed override void OnDestroy()
    {
        // A scene that is only looked at, or that failed to load, was never entered.
        if (SceneRoot?.SceneInfo is not null)
        {
            OnRelease();
        }
    }
}
