namespace Quorvane.Scenes;

// The rules of keys in groups of twins, as an emoji or a same-pair treater makes them, told once for the timed scenes and for
// the survival rounds. The members of a group are found one after the other, each marked by a pointing finger; a tap on
// anything else that is not an outstanding key, or on a key of another group, starts over. A whole group is found at once, and
// counts as one.
public partial class SceneTimeLogic
{
    public const string FingerEffect = "NewbieFiger";

    private readonly Dictionary<string, Node> mSameMarkMap = [];
    private readonly Dictionary<string, Node> mFindItemMap = [];
    private int mFindTargetNum;

    /// <summary>Lists the keys of the groups, once the treater has made them.</summary>
    protected void ListGroupKeys(object? data)
    {
        foreach (var actor in SceneRoot.KeyActorList)
        {
            mSceneItemMap.TryAdd(actor.Name, actor.Node);
        }
    }

    /// <summary>A find joins the group begun, or starts it over when it is no twin of its members.</summary>
    /// <param name="groupNum">The taps that complete a group: 2 for pairs.</param>
    protected void FindInGroup(Actor actor, int groupNum, float fingerScale, float markScale)
    {
        if (mSameMarkMap.ContainsKey(actor.Name) || !mSceneItemMap.TryGetValue(actor.Name, out var key))
        {
            return;
        }

        if (mFindItemMap.Values.Any(member => !IsTwin(member.Name, key.Name)))
        {
            CancelGroup();
            return;
        }

        Node finger;
        try
        {
            finger = EffectManager.Show(FingerEffect, actor.Node.WorldPosition, fingerScale, SceneRoot.SelectedActorsNode);
        }
        catch (InvalidOperationException)
        {
            Log.Error("Finger resources losted!!!", this);
            return;
        }

        mFindTargetNum++;
        mSameMarkMap[actor.Name] = finger;
        mFindItemMap[actor.Name] = key;
        if (mFindTargetNum < groupNum)
        {
            return;
        }

        mFindTargetNum = 0;
        foreach (var (name, mark) in mSameMarkMap)
        {
            mark.Destroy();
            EffectManager.Show(FoundMarkEffect, mSceneItemMap[name].WorldPosition, markScale, SceneRoot.SelectedActorsNode);
            mSceneItemMap.Remove(name);
        }

        mSameMarkMap.Clear();
        foreach (var member in mFindItemMap.Values)
        {
            CheckMission(member.Require<Actor>());
        }

        mFindItemMap.Clear();

        // The sound and the HUD of the find; the key is counted already, so only its effect plays once more.
        base.OnActorBeFound(actor);
    }

    /// <summary>Counts a key of a group. The mission is a number of pairs, so it is done when twice as many keys are found.</summary>
    protected void CountGroupKey(Actor actor)
    {
        EndHintAt(actor);
        var type = RecordFind(actor) ? CompleteAt(SceneData.GetFoundKeyCount() / 2, actor) : ActorClickType.None;
        ShowFoundKeyEffect(actor, type);
    }

    /// <summary>A tap on an actor that is no outstanding key starts the group over; the ground keeps it.</summary>
    protected void CancelGroupOnStray(object? data)
    {
        if (data is Actor actor && !mSceneItemMap.ContainsKey(actor.Name))
        {
            CancelGroup();
        }
    }

    /// <summary>The twin of a key carries the key's name in its own.</summary>
    private static bool IsTwin(string one, string other) =>
        one.Contains(other, StringComparison.Ordinal) || other.Contains(one, StringComparison.Ordinal);

    private void CancelGroup()
    {
        mFindTargetNum = 0;
        foreach (var finger in mSameMarkMap.Values)
        {
            finger.Destroy();
        }

        mSameMarkMap.Clear();
        mFindItemMap.Clear();
    }
}
