namespace Quorvane.Scenes;

/// <summary>A companion on an actor's node, which the actor sets up and keeps informed.</summary>
public interface IActorInitial
{
    /// <summary>The actor has its scene. A treater that changes the actor sets it up again, so this can come twice.</summary>
    void ActorInitial(Actor actor);

    void ActorShow(bool show);
}
