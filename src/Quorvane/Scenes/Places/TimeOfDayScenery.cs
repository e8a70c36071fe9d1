namespace Quorvane.Scenes;

/// <summary>Scenery that is there only by day, or only by night. It is day until a logic says otherwise.</summary>
public sealed class TimeOfDayScenery : Component
{
    public bool Day;

    protected override void OnCreate()
    {
        Node.Active = Day;
        Node.GetInParents<Scene>()?.FollowDayNight(day => Node.Active = day == Day);
    }
}
