namespace Quorvane.Scenes;

/// <summary>Shows an actor by day or by night. Until a logic tells the time, it shows.</summary>
public sealed class ActorVisibleDayNight : ActorVisible
{
    public bool Day;
    public bool Night;

    public override void Initial(Actor actor) => actor.SceneRoot?.FollowDayNight(day => Show = Hit(day));

    /// <summary>Whether the actor shows at that time.</summary>
    public bool Hit(bool day) => day ? Day : Night;
}
