namespace Quorvane.Scenes;

/// <summary>The keys of a scene that switches between day and night by itself against the clock.</summary>
public sealed class SceneAutoDayNightDiffTreater : DayNightDiffTreater
{
    protected override bool Day => Node.Get<SceneAutoTimeDayNightLogic>()?.Day ?? true;
}
