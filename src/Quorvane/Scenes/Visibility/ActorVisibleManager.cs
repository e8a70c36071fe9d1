namespace Quorvane.Scenes;

/// <summary>Shows or hides an actor as the <see cref="ActorVisible"/> rules on its node say.</summary>
public sealed class ActorVisibleManager : Component, IActorInitial
{
    public VisibleType Type;

    private Actor? mActor;
    private List<ActorVisible> mActorVisibleList = [];

    /// <summary>How many of the rules must show the actor.</summary>
    public enum VisibleType
    {
        All,
        Any,
    }

    public void ActorInitial(Actor actor)
    {
        // A rule that listened twice would undo its own turn.
        var known = mActorVisibleList;
        (mActor, mActorVisibleList) = (actor, Node.GetAll<ActorVisible>());
        foreach (var rule in mActorVisibleList.Except(known))
        {
            rule.Initial(actor);
        }

        OnActorVisibleChange();
    }

    public void ActorShow(bool show)
    {
    }

    public void OnActorVisibleChange() => Show(Type switch
    {
        VisibleType.All => mActorVisibleList.TrueForAll(rule => rule.Show),
        VisibleType.Any => mActorVisibleList.Exists(rule => rule.Show),
        _ => true,
    });

    /// <summary>Without an actor, it is the node that is switched.</summary>
    public void Show(bool show)
    {
        if (mActor is null)
        {
            Node.Active = show;
        }
        else
        {
            mActor.Show = show;
        }
    }
}
