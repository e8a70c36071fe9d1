namespace Quorvane.Scenes;

/// <summary>The keys of a scene whose player switches between day and night against the clock.</summary>
public sealed class SceneDayNightDiffTreater : DayNightDiffTreater
{
    protected override bool Day => Node.Get<ITouchDayNight>()?.Day ?? true;
}
