namespace Quorvane.Scenes;

/// <summary>The rules of a timed scene whose player switches between day and night.</summary>
public class SceneTimeDayNightLogic : Component
{
    public bool Day { get; protected set; } = true;
}
