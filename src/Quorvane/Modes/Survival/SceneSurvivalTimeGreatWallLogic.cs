namespace Quorvane.Modes;

/// <summary>A survival round on a wall that scrolls (see <see cref="SceneTimeGreatWallLogic"/>). Leaving it turns multi-touch on.</summary>
public class SceneSurvivalTimeGreatWallLogic : SceneSurvivalTimeLogic
{
    protected override void ShowFoundKeyEffect(Actor actor, ActorClickType type, Action? finishFunc = null) =>
        ShowFoundKeyEffectOnWall(actor, type, finishFunc);

    protected override void OnRelease()
    {
        Input.MultiTouch = true;
        base.OnRelease();
    }
}
