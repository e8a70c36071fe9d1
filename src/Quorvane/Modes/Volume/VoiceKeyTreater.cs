using System.Globalization;

namespace Quorvane.Modes;

/// <summary>
/// Prepares a scene that is played by voice: draws the row's mission of keys among all actors, and gives every actor its
/// hidden look. The mission must be the row's total, for every key is to be found.
/// </summary>
public abstract class VoiceKeyTreater : AbsSceneActorTreater
{
    /// <summary>The height of the icons' pivots; -1 keeps those of the pictures.</summary>
    public float ActorIconOffset;

    /// <summary>The body-part group of a revealed actor. The treater shows nothing of it.</summary>
    public int ShowIndex;

    /// <summary>The body-part group that every actor shows at the start.</summary>
    public int HideIndex;

    public override void TreatActor(Scene scene)
    {
        var info = scene.SceneInfo;
        var mission = info.GetMission();
        if (!int.TryParse(info.TotalStar, CultureInfo.InvariantCulture, out var total) || total != mission)
        {
            Log.Error("Mission num not equal to Totalstar num!!!", this);
            return;
        }

        var actors = scene.ActorList;
        if (MathUtility.GetPartRandNum(actors.Count, mission) is not { } keys)
        {
            Log.Error($"{scene.SceneInfo.SceneName} has {actors.Count} actors, fewer than its {mission} keys.", this);
            return;
        }

        foreach (var actor in actors.Where((_, index) => keys.Contains(index)).ToList())
        {
            (actor.IsKey, actor.Name) = (true, actor.Node.Name);
            MakeKey(actor, scene);
            ActorIconUtil.CreateActorIcon(actor, ActorIconOffset);
            scene.KeyActorList.Add(actor);
        }

        actors.ForEach(actor => actor.ShowAssignPart(HideIndex));
    }

    /// <summary>Gives a drawn key what it needs beside its name and icon.</summary>
    protected virtual void MakeKey(Actor actor, Scene scene)
    {
    }
}
