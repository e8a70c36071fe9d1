using static Quorvane.Game.GlobalEventName;

namespace Quorvane.Scenes;

// The way of a find, from the tap to the end of its effect.
public partial class SceneLogicBase
{
    /// <param name="data">The actor. One that was found before comes again whenever it is tapped.</param>
    protected virtual void OnActorBeFound(object? data)
    {
        var actor = (Actor)data!;
        if (IsInFront(actor))
        {
            Log.Error("actor的found cd时间和FoundKeyEffect动画时间没有对上。", actor);
        }

        SceneRoot.PlayFindOut();
        SceneRoot.SceneUI?.SetItemState(actor, (int)SceneUIBase.ActorIconState.Found, GameSetting.GetSingleton().ShowIconTextTime);
        CheckMission(actor);
    }

    /// <summary>Counts the find, decides what it completes, and starts its effect.</summary>
    protected virtual void CheckMission(Actor actor)
    {
        var type = ActorClickType.None;
        if (RecordFind(actor))
        {
            var count = SceneData.GetFoundKeyCount();
            if (GetMoonLevel(count) > 0)
            {
                Follow.OnMoonLevelUp(SceneInfo, Me.PlayerData.GetPlayerMoonCount(SceneManager.MoonSceneType.MST_ALL));
            }

            type = CompleteAt(count, actor);
        }

        ShowFoundKeyEffect(actor, type);
    }

    /// <summary>Marks the key in the scene's record and reports it. False for a key that was found already.</summary>
    protected bool RecordFind(Actor actor)
    {
        var key = SceneData.GetKey(actor.Name);
        if (key.beFound)
        {
            return false;
        }

        key.SetBeFound(true);
        Follow.OnActorFindout(SceneInfo, actor.Name);
        mFoundLast++;
        return true;
    }

    /// <summary>Runs the <c>OnPre</c> hook of what so many keys complete. Where both would hold, the mission wins.</summary>
    protected ActorClickType CompleteAt(int count, Actor actor)
    {
        if (count == SceneInfo.GetMission())
        {
            OnPreMissionCompleted(count, actor);
            return ActorClickType.MissionCompleted;
        }

        if (count == SceneInfo.GetTotalStar(SceneData))
        {
            OnPreAllCompleted(count, actor);
            return ActorClickType.All;
        }

        return ActorClickType.None;
    }

    /// <summary>Plays the effect, then runs <see cref="TouchSceneMission"/> and <paramref name="finishFunc"/>.</summary>
    protected virtual void ShowFoundKeyEffect(Actor actor, ActorClickType type, Action? finishFunc = null)
    {
        var putBack = isConsiderOrder && !IsInFront(actor) ? BringToFront(actor) : null;
        var effect = SceneRoot.KeyEffectObjectCache.Get();
        effect.Active = true;
        effect.SetParent(actor.Node);
        effect.MoveToBack();
        UIUtility.SetZero(effect);
        effect.Require<FoundKeyEffect>().Show(_ =>
        {
            effect.Active = false;
            effect.SetParent(SceneRoot.KeyEffectCacheNode);
            putBack?.Invoke();
            SceneRoot.KeyEffectObjectCache.Return(effect);
            TouchSceneMission(actor, type);
            finishFunc?.Invoke();
        });
    }

    /// <summary>Moves an actor in front of the picture.</summary>
    /// <returns>What puts it back.</returns>
    protected Action BringToFront(Actor actor)
    {
        // A remembered index would go stale as other finds leave and return, so a stand-in keeps the place.
        var standIn = new Node("StandIn", actor.Node.Parent) { SiblingIndex = actor.Node.SiblingIndex };
        actor.SetActorToFront(SceneRoot.SelectedActorsNode);
        return () =>
        {
            actor.SetActorToOriginal(standIn.Parent!);
            actor.Node.MoveToFront();
            actor.Node.SiblingIndex = standIn.SiblingIndex;
            standIn.Destroy();
        };
    }

    /// <summary>Announces a find whose effect is over, and goes on to the end that it has earned.</summary>
    protected void TouchSceneMission(Actor actor, ActorClickType type)
    {
        Raise(ActorEventName_FoundOut, actor);
        if (type == ActorClickType.All)
        {
            Raise(ActorEventName_FoundOutAndAllCompleted, actor);
            SceneRoot.OnSceneAllCompleted();
            OnPostAllCompleted();
        }
        else if (type == ActorClickType.MissionCompleted)
        {
            Raise(ActorEventName_FoundOutAndMissionCompleted, actor);
            SceneRoot.OnSceneMissionCompleted();
        }
    }

    private bool IsInFront(Actor actor) => actor.Node.Parent == SceneRoot.SelectedActorsNode;
}
