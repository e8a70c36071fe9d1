namespace Quorvane.Scenes;

/// <summary>A timed scene of pieces that turn and change places (<see cref="ScenePuzzleTreater"/>): a find's effect stays upright.</summary>
public class SceneTimePuzzleLogic : SceneTimeLogic
{
    protected override void ShowFoundKeyEffect(Actor actor, ActorClickType type, Action? finishFunc = null) =>
        ShowFoundKeyEffectUpright(actor, type, finishFunc);
}
