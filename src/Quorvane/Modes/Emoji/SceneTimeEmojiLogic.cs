using static Quorvane.Game.GlobalEventName;

namespace Quorvane.Modes;

/// <summary>
/// A timed scene whose keys come in groups of twins, as an emoji treater or the same-pair treater makes them. The members of
/// a group are found one after the other, each marked by a pointing finger; a tap on anything else that is not an
/// outstanding key, or on a key of another group, starts over. A whole group is found at once, and counts as one.
/// </summary>
public class SceneTimeEmojiLogic : SceneTimeLogic
{
    public const string FingerEffect = "NewbieFiger";
    public const string MarkEffect = "FoundMark";

    /// <summary>The taps that complete a group: 2 for pairs.</summary>
    public int GroupNum = 1;

    public float MarkScale = 1;
    public float FingerScale = 1;

    private readonly Dictionary<string, Node> mSameMarkMap = [];
    private readonly Dictionary<string, Node> mFindItemMap = [];
    private int mFindTargetNum;

    /// <summary>The members of the group begun, by name.</summary>
    public IReadOnlyCollection<string> StartedGroup => mFindItemMap.Keys;

    protected override void OnInitial()
    {
        base.OnInitial();
        Listen(EventName_SceneStart, OnSceneStart);
    }

    /// <param name="data">The actor whose found conditions hold.</param>
    protected override void OnActorBeFound(object? data)
    {
        var actor = (Actor)data!;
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
            finger = EffectManager.Show(FingerEffect, actor.Node.WorldPosition, FingerScale, SceneRoot.SelectedActorsNode);
        }
        catch (InvalidOperationException)
        {
            Log.Error("Finger resources losted!!!", this);
            return;
        }

        mFindTargetNum++;
        mSameMarkMap[actor.Name] = finger;
        mFindItemMap[actor.Name] = key;
        if (mFindTargetNum < GroupNum)
        {
            return;
        }

        mFindTargetNum = 0;
        foreach (var (name, mark) in mSameMarkMap)
        {
            mark.Destroy();
            EffectManager.Show(MarkEffect, mSceneItemMap[name].WorldPosition, MarkScale, SceneRoot.SelectedActorsNode);
            mSceneItemMap.Remove(name);
        }

        mSameMarkMap.Clear();
        OnSameActorAllBeFound();

        // The sound and the HUD of the find; the key is counted already, so only its effect plays once more.
        base.OnActorBeFound(actor);
    }

    /// <summary>Counts a key. The mission is a number of pairs, so it is done when twice as many keys are found.</summary>
    protected override void CheckMission(Actor actor)
    {
        if (HintKeyEffect is { } hint && hint.IsAlive() && hint.UserData == actor.Name)
        {
            hint.Node.Destroy();
        }

        var type = RecordFind(actor) ? CompleteAt(SceneData.GetFoundKeyCount() / 2, actor) : ActorClickType.None;
        ShowFoundKeyEffect(actor, type);
    }

    /// <summary>A tap on an actor that is no outstanding key starts the group over; the ground keeps it.</summary>
    protected override void OnSceneClick(object? data)
    {
        if (data is Actor actor && !mSceneItemMap.ContainsKey(actor.Name))
        {
            CancelGroup();
        }

        base.OnSceneClick(data);
    }

    /// <summary>The twin of a key carries the key's name in its own.</summary>
    private static bool IsTwin(string one, string other) =>
        one.Contains(other, StringComparison.Ordinal) || other.Contains(one, StringComparison.Ordinal);

    private void OnSceneStart(object? data)
    {
        foreach (var actor in SceneRoot.KeyActorList)
        {
            mSceneItemMap.TryAdd(actor.Name, actor.Node);
        }
    }

    private void OnSameActorAllBeFound()
    {
        foreach (var member in mFindItemMap.Values)
        {
            CheckMission(member.Require<Actor>());
        }

        mFindItemMap.Clear();
    }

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
