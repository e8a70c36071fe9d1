namespace Quorvane.Scenes;

/// <summary>A tap on this actor asks the logic to turn day into night, or back.</summary>
public sealed class SwitchDayNight : Component
{
    /// <summary>When empty, the scene that the actor is in.</summary>
    public Scene? SceneRoot;

    /// <summary>The message that a tapped actor sends.</summary>
    public void ActorClick() => SceneRoot?.EventHandler.ExecuteEvent(GlobalEventName.EventName_TouchSwitchDayNight);

    protected override void OnStart() => SceneRoot ??= Node.GetInParents<Scene>();
}
