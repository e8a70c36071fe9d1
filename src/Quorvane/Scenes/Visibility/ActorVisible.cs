namespace Quorvane.Scenes;

/// <summary>One rule of when an actor is to be seen.</summary>
public abstract class ActorVisible : Component
{
    public ActorVisibleManager ActorVisibleManager = null!;

    public virtual bool Show
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                ActorVisibleManager.OnActorVisibleChange();
            }
        }
    } = true;

    /// <summary>Called once, when the actor has its scene.</summary>
    public abstract void Initial(Actor actor);
}
