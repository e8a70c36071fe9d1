namespace Quorvane.Scenes;

/// <summary>
/// Makes keys of actors drawn at random among all of the scene's, as many as the mission. The template gives every actor
/// that may be drawn its icon and its found condition.
/// </summary>
public class SceneRandomActorTreater : AbsSceneActorTreater
{
    private Scene mScene = null!;
    private int mCount;

    public override void TreatActor(Scene scene)
    {
        (mScene, mCount) = (scene, scene.SceneInfo.GetMission());
        var actors = mScene.ActorList;
        foreach (var index in MathUtility.GetPartRandNum(actors.Count, mCount) ?? [])
        {
            var actor = actors[index];
            (actor.Name, actor.IsKey) = (actor.Node.Name, true);
            mScene.KeyActorList.Add(actor);
        }
    }
}
