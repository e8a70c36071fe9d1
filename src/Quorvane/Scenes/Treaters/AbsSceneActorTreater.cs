namespace Quorvane.Scenes;

/// <summary>Decides which actors are the keys of one visit, and how they look.</summary>
public abstract class AbsSceneActorTreater : Component
{
    /// <summary>Called once, as the visit starts: before the start event, the opening interlude and the HUD.</summary>
    public abstract void TreatActor(Scene scene);
}
