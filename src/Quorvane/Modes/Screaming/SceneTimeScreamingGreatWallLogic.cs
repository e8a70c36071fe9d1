namespace Quorvane.Modes;

/// <summary>
/// A round of a shout-out run on a wall that scrolls without end: a found key keeps to its place on the wall while its effect
/// plays, and the radar moves with the key. The wall allows one finger at a time, and leaving the round allows all again.
/// </summary>
public sealed class SceneTimeScreamingGreatWallLogic : SceneScreamingTimeLogic
{
    protected override void ShowFoundKeyEffect(Actor actor, ActorClickType type, Action? finishFunc = null) =>
        ShowFoundKeyEffectOnWall(actor, type, finishFunc);

    protected override void UseProp()
    {
        if (GetNoFoundActor() is { } actor)
        {
            Offset(RadarEffect.Show(actor, SceneRoot, actor.Node, SceneRoot.KeyEffectObjectScale));
        }
    }

    protected override void OnRelease()
    {
        Input.MultiTouch = true;
        base.OnRelease();
    }
}
