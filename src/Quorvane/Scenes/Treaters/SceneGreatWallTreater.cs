namespace Quorvane.Scenes;

/// <summary>Draws the keys among all of the scene's actors, and makes their icons from their pictures.</summary>
public class SceneGreatWallTreater : AbsSceneActorTreater
{
    /// <summary>The height of the icons' pivots; -1 keeps those of the pictures.</summary>
    public float ActorIconOffset = -1;

    public override void TreatActor(Scene scene)
    {
        var actors = scene.ActorList;
        for (var wanted = scene.SceneInfo.GetMission(); wanted > 0 && actors.Count > 0; wanted--)
        {
            var actor = Rng.Pick(actors);
            ActorIconUtil.CreateActorIcon(actor, ActorIconOffset);
            (actor.IsKey, actor.Name) = (true, actor.Node.Name);
            actor.Node.GetOrAdd<FoundClick>();
            actor.Initial(scene);
            actors.Remove(actor);
            scene.KeyActorList.Add(actor);
        }

        actors.AddRange(scene.KeyActorList);
    }
}
