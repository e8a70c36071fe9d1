namespace Quorvane.Scenes;

/// <summary>
/// Thins out the keys that the template marks, so that each visit asks for a fresh few of them. The keys that are dropped
/// stay in the picture as ordinary things.
/// </summary>
public class SceneRandActorTreater : AbsSceneActorTreater
{
    /// <summary>Keeps one key of each name, drawn among the namesakes.</summary>
    public bool RemoveSameActor;

    public RandActorStyle RandStyle;

    public enum RandActorStyle
    {
        /// <summary>Keeps the keys that show at the scene's time of day, and then cuts them down to the mission.</summary>
        OneSide = 0,

        /// <summary>Only cuts the keys down to the mission.</summary>
        None = 1,
    }

    public override void TreatActor(Scene scene)
    {
        if (RemoveSameActor)
        {
            KeepOneOfEachName(scene.KeyActorList);
        }

        switch (RandStyle)
        {
            case RandActorStyle.None:
                CutDown(scene.KeyActorList, scene.SceneInfo.GetMission());
                break;
            case RandActorStyle.OneSide:
                KeepThisSide(scene.KeyActorList);
                CutDown(scene.KeyActorList, scene.SceneInfo.GetMission());
                break;
        }
    }

    private static void KeepOneOfEachName(List<Actor> keys)
    {
        foreach (var namesakes in keys.GroupBy(key => key.ActorName).Select(group => group.ToList()).Where(group => group.Count > 1))
        {
            var kept = Rng.Range(0, namesakes.Count);
            foreach (var (index, key) in namesakes.Index())
            {
                key.IsKey = index == kept;
            }
        }

        keys.RemoveAll(key => !key.IsKey);
    }

    /// <summary>A key that does not show at this time of day stops being one, or it would be counted but never seen.</summary>
    private void KeepThisSide(List<Actor> keys)
    {
        if (Node.Get<SceneDayNightLogic>() is not { } logic)
        {
            return;
        }

        foreach (var key in keys.Where(key => key.Node.Get<ActorVisibleDayNight>()?.Hit(logic.Day) == false))
        {
            key.IsKey = false;
        }

        keys.RemoveAll(key => !key.IsKey);
    }

    private static void CutDown(List<Actor> keys, int mission)
    {
        var count = keys.Count;
        if (mission >= count)
        {
            return;
        }

        var drawn = Enumerable.Range(0, count - mission).Select(step => Rng.Range(0, count - step)).ToList();
        foreach (var index in drawn)
        {
            keys[index].IsKey = false;
            keys.RemoveAt(index);
        }
    }
}
