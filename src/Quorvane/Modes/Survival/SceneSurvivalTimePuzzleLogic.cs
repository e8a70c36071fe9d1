namespace Quorvane.Modes;

/// <summary>A survival round of pieces that turn and change places (see <see cref="SceneTimePuzzleLogic"/>).</summary>
public class SceneSurvivalTimePuzzleLogic : SceneSurvivalTimeLogic
{
    protected override void ShowFoundKeyEffect(Actor actor, ActorClickType type, Action? finishFunc = null) =>
        ShowFoundKeyEffectUpright(actor, type, finishFunc);
}
