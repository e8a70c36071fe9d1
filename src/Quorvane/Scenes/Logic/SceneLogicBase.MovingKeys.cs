namespace Quorvane.Scenes;

// Effects of a find for keys that do not stand still: on a scrolling wall, or on pieces that turn.
public partial class SceneLogicBase
{
    /// <summary>
    /// The effect of a find on a moving wall: the key is brought to the front and keeps following the wall while the effect
    /// plays, then goes back under its wall, at its old place among its siblings.
    /// </summary>
    protected void ShowFoundKeyEffectOnWall(Actor actor, ActorClickType type, Action? finishFunc)
    {
        var (parent, order) = (actor.Node.Parent!, actor.Node.SiblingIndex);
        var follow = actor.Node.Add<FollowTargetPosition>(
            follow => (follow.Type, follow.Target) = (FollowTargetPosition.FollowType.World, parent));
        actor.SetActorToFront(SceneRoot.SelectedActorsNode);

        var effect = TakeKeyEffect(actor.Node);
        effect.MoveToBack();
        UIUtility.SetZero(effect);
        effect.Require<FoundKeyEffect>().Show(_ =>
        {
            actor.SetActorToOriginal(SceneRoot.ActorsNode);
            PutKeyEffectAway(effect);
            actor.Node.SetParent(parent, keepWorldPlacement: true);
            follow.Destroy();
            actor.Node.SiblingIndex = order;
            TouchSceneMission(actor, type);
            finishFunc?.Invoke();
        });
    }

    /// <summary>
    /// The effect of a find on a piece that turns: the key is brought to the front, and the effect sits upright beside it rather
    /// than sharing its turn.
    /// </summary>
    protected void ShowFoundKeyEffectUpright(Actor actor, ActorClickType type, Action? finishFunc)
    {
        actor.SetActorToFront(SceneRoot.SelectedActorsNode);
        var front = actor.Node.Parent!;
        var effect = TakeKeyEffect(front);
        effect.MoveToBack();
        UIUtility.SetZero(effect);
        effect.LocalPosition = actor.Node.LocalPosition;
        effect.Require<FoundKeyEffect>().Show(
            _ =>
            {
                PutKeyEffectAway(effect);
                actor.SetActorToOriginal(SceneRoot.ActorsNode);
                TouchSceneMission(actor, type);
                finishFunc?.Invoke();
            },
            key: actor.Node);
    }

    private Node TakeKeyEffect(Node parent)
    {
        var effect = SceneRoot.KeyEffectObjectCache.Get();
        effect.Active = true;
        effect.SetParent(parent);
        return effect;
    }

    private void PutKeyEffectAway(Node effect)
    {
        effect.Active = false;
        effect.SetParent(SceneRoot.KeyEffectCacheNode);
        SceneRoot.KeyEffectObjectCache.Return(effect);
    }
}
