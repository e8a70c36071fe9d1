namespace Quorvane.Scenes;

/// <summary>A scene that ends at its mission as if every key were found: no closing interlude, and no playing on.</summary>
public class SceneRewardLogic : SceneLogic
{
    protected override void CheckMission(Actor actor)
    {
        EndHintAt(actor);
        var type = ActorClickType.None;
        if (RecordFind(actor) && SceneData.GetFoundKeyCount() == SceneInfo.GetMission())
        {
            OnPreAllCompleted(SceneInfo.GetMission(), actor);
            SceneData.AddSuccess();
            type = ActorClickType.All;
        }

        ShowFoundKeyEffect(actor, type);
    }
}
