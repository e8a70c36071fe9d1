namespace Quorvane.Scenes;

/// <summary>
/// A scene that can be played afresh once it is won. A replay has keys of its own and leaves the saved ones alone, and
/// both its mission and its last key lead to the closing interlude.
/// </summary>
public class SceneNewPlayLogic : SceneLogic
{
    /// <summary>Until it is won, the scene saves its keys like any other. False makes every visit a replay.</summary>
    public bool FirstToSave = true;

    private readonly Dictionary<string, KeyData> mKeyDataMap = [];

    /// <summary>Decided once, because the first play goes on after its success.</summary>
    private bool mIsReplay;

    /// <summary>The keys found in this replay.</summary>
    public int GetFoundKeyCount() => mKeyDataMap.Values.Count(key => key.beFound);

    public override Actor? GetNoFoundActor() => mIsReplay
        ? SceneRoot.KeyActorList.Find(actor => mKeyDataMap.GetValueOrDefault(actor.Name) is { beFound: false })
        : base.GetNoFoundActor();

    protected override void OnSceneInitial(object? data)
    {
        mIsReplay = !FirstToSave || SceneData.success > 0;
        if (mIsReplay)
        {
            SceneRoot.KeyActorList.ForEach(actor => mKeyDataMap[actor.Name] = new KeyData());
        }
        else
        {
            base.OnSceneInitial(data);
        }
    }

    protected override void CheckMission(Actor actor)
    {
        if (!mIsReplay)
        {
            base.CheckMission(actor);
            return;
        }

        EndHintAt(actor);
        if (!mKeyDataMap.TryGetValue(actor.Name, out var key))
        {
            return;
        }

        var completes = false;
        if (!key.beFound)
        {
            key.SetBeFound(true);
            mFoundLast++;
            completes = CompleteAt(GetFoundKeyCount(), actor) != ActorClickType.None;
        }

        ShowFoundKeyEffect(actor, completes ? ActorClickType.MissionCompleted : ActorClickType.None);
    }
}
