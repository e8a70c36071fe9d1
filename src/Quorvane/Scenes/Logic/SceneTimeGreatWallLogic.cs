namespace Quorvane.Scenes;

/// <summary>
/// A timed scene on a wall that scrolls without end: a found key keeps to its place on the wall while its effect plays. The
/// wall turns multi-touch off, and leaving the scene turns it on again.
/// </summary>
public class SceneTimeGreatWallLogic : SceneTimeLogic
{
    protected override void ShowFoundKeyEffect(Actor actor, ActorClickType type, Action? finishFunc = null) =>
        ShowFoundKeyEffectOnWall(actor, type, finishFunc);

    protected override void OnRelease()
    {
        Input.MultiTouch = true;
        base.OnRelease();
    }
}
