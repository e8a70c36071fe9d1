namespace Quorvane.Scenes;

/// <summary>Draws the keys among the untreated actors that are marked as keys, and deals every untreated actor a picture.</summary>
public partial class SceneActorTreater : AbsSceneActorTreater
{
    public RandStyle PictureRandStyle;

    /// <summary>Destroys the candidates that are not drawn. Otherwise they stay as decoys.</summary>
    public bool HideOther = true;

    /// <summary>A key's icon shows "icon_" and the name of its picture, in place of the picture itself.</summary>
    public bool CustomIcon;

    /// <summary>How many keys are drawn. The scene's mission replaces it.</summary>
    public uint ShowUntreatedActor = 1;

    private Scene mScene = null!;

    public enum RandStyle
    {
        /// <summary>The whole scene shares one shuffled list of variants for each prefix.</summary>
        Global,
    }

    public override void TreatActor(Scene scene)
    {
        mScene = scene;
        ShowUntreatedActor = (uint)scene.SceneInfo.GetMission();
        var candidates = scene.UntreatedActorList.FindAll(actor => actor.IsKey);
        scene.UntreatedActorList.FindAll(actor => !actor.IsKey).ForEach(DealPicture);
        if (candidates.Count < ShowUntreatedActor)
        {
            Log.Error($"Not enough that count untreated actor: {candidates.Count}", this);
            return;
        }

        foreach (var (place, index) in MathUtility.GetRand(candidates.Count).Index())
        {
            var actor = candidates[index];
            if (place < ShowUntreatedActor)
            {
                ListAsKey(actor);
            }
            else if (HideOther)
            {
                scene.ActorList.Remove(actor);
                scene.UntreatedActorList.Remove(actor);
                actor.Node.Destroy();
            }
            else
            {
                actor.IsKey = false;
                DealPicture(actor);
            }
        }
    }

    private void ListAsKey(Actor actor)
    {
        if (actor.BodyPart[0] is not null)
        {
            DealPicture(actor);
        }

        mScene.KeyActorList.Add(actor);
    }

    private void DealPicture(Actor actor) => GetSpriteByPrefix(actor.UntreatedName, actor);
}
