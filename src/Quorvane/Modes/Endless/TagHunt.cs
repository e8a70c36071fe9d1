namespace Quorvane.Modes;

/// <summary>
/// What the two tag hunts share: the slots of the scene, the targets with the finds that each still needs, and the way of a
/// find. The logics decide what a find and a wrong tap are worth; this decides what is a key and what is shown.
/// </summary>
public sealed class TagHunt
{
    /// <summary>The rows of targets that the HUD shows.</summary>
    public const int TagRows = 3;

    /// <summary>The game seconds for which a tapped thing takes no further tap.</summary>
    public const float ClickAreaPauseSeconds = 1.5f;

    /// <summary>The size of the seconds that pop from a tap.</summary>
    public const float PopupScale = 3;

    private Scene mSceneRoot = null!;

    /// <summary>The red of the seconds that a wrong guess costs: the game's coral.</summary>
    public static Color PenaltyColor => Color.Parse("#FF6F61");

    public EndlessSheet Sheet { get; } = new();

    /// <summary>The slots below the scene's actors, in the order of the tree.</summary>
    public ActorTag[] Slots { get; private set; } = [];

    /// <summary>
    /// The targets and the finds that each still needs. A tag that takes the place of a completed one takes its entry, and so
    /// its row: the map is filled only by adding after a removal, which reuses the freed entry.
    /// </summary>
    public Dictionary<string, int> CurrentTags { get; } = [];

    /// <summary>The thing that a tap reached, when it is tagged and no key: a wrong guess.</summary>
    public static Actor? WrongTap(object? data) =>
        data is Actor { IsKey: false } actor && actor.IsAlive() && actor.Node.GetInParents<ActorTag>() is not null ? actor : null;

    /// <summary>Reads the tags of the scene whose row names the endless list, and fills every active slot.</summary>
    public void Setup(Scene scene, int sceneId)
    {
        mSceneRoot = scene;
        Sheet.Initial(sceneId);
        Slots = [.. scene.ActorsNode.GetAllInChildren<ActorTag>()];
        foreach (var slot in Slots)
        {
            slot.Initial(scene, Sheet);
            slot.GenerateRandomActor();
        }
    }

    /// <summary>Tops the targets up to <paramref name="count"/> and shows them in their rows; the rows left over are hidden.</summary>
    /// <param name="setText">Takes a row, the finds still needed and the text of the tag's name; 0 hides the row.</param>
    public void RefreshCurrentTag(int count, Action<int, int, int> setText)
    {
        Sheet.GetRandomTag(CurrentTags, Math.Min(count, TagRows));
        var row = 0;
        foreach (var (tag, quota) in CurrentTags)
        {
            setText(row++, quota, Sheet.GetTextIdByTag(tag));
        }

        // Rows with no target are hidden, also when too few tags were left to draw from.
        for (var hidden = TagRows - 1; hidden >= row; hidden--)
        {
            setText(hidden, 0, 0);
        }
    }

    /// <summary>A shown thing is a key exactly when its picture has one of the targets' tags.</summary>
    public void RefreshActorIsKey()
    {
        foreach (var slot in Slots.Where(slot => slot.Actor.IsAlive()))
        {
            slot.Actor!.IsKey = CurrentTags.Keys.Any(tag => Sheet.CheckActorTag(slot.ActorName, tag));
        }
    }

    /// <summary>Every empty slot gets a new picture.</summary>
    public void RefreshActorTag()
    {
        foreach (var slot in Slots.Where(slot => slot.Actor is null))
        {
            slot.GenerateRandomActor();
        }
    }

    /// <summary>
    /// Takes a find: the targets that its picture has want one fewer, its slot leaves the account while the thing stays for
    /// its effect, a completed target makes way for a new one, and the thing is no key any more.
    /// </summary>
    /// <param name="refreshTargets">Tops the targets up and shows them.</param>
    public void TakeFind(ActorTag slot, Actor actor, Action refreshTargets)
    {
        var completed = CountDownQuotas(slot);
        slot.RemoveActorTag();
        refreshTargets();
        if (completed)
        {
            RefreshActorIsKey();
        }

        actor.IsKey = false;
    }

    /// <summary>After the effect of a find: the thing goes, and every empty slot gets a new one.</summary>
    public void Restock(ActorTag slot, Actor found)
    {
        slot.RemoveActor(found);
        RefreshActorTag();
        RefreshActorIsKey();
    }

    /// <summary>Counts a find against the targets that its picture has.</summary>
    /// <returns>Whether a target is complete, and so gone.</returns>
    public bool CountDownQuotas(ActorTag slot)
    {
        var completed = false;
        foreach (var tag in Sheet.GetTagByActorName(slot.ActorName) ?? [])
        {
            if (!CurrentTags.TryGetValue(tag, out var quota))
            {
                continue;
            }

            if (quota <= 1)
            {
                CurrentTags.Remove(tag);
                completed = true;
            }
            else
            {
                CurrentTags[tag] = quota - 1;
            }
        }

        return completed;
    }

    /// <summary>
    /// A thing for a hint: a target, among those that a live slot still shows, and one of its slots, at random. A target whose
    /// things were all found before new ones came has none, and is passed over.
    /// </summary>
    public Actor? GetNoFoundActor()
    {
        Log.Info("tagList: " + string.Concat(CurrentTags.Keys.Select(tag => " " + tag)));
        var tags = CurrentTags.Keys.Where(tag => LiveSlots(tag).Count > 0).ToList();
        if (tags.Count == 0)
        {
            return null;
        }

        var tagIndex = Rng.Range(0, tags.Count);
        Log.Info("Hit tag index:" + tagIndex + " name:" + tags[tagIndex]);
        var slots = LiveSlots(tags[tagIndex]);
        var slotIndex = Rng.Range(0, slots.Count);
        var actor = slots[slotIndex].Actor!;
        Log.Info("hit actor index:" + slotIndex + " name:" + actor.Node.Name);
        return actor;
    }

    /// <summary>
    /// The flourish of a find: the effect as the thing's first child, while the picture swells and fades where it stands.
    /// </summary>
    /// <param name="finish">Runs when the effect is over and has gone back to the scene's pool.</param>
    public void PlayFoundEffect(Actor actor, Action finish)
    {
        var effect = mSceneRoot.KeyEffectObjectCache.Get();
        effect.Active = true;
        effect.SetParent(actor.Node);
        effect.MoveToBack();
        UIUtility.SetZero(effect);
        if (actor.BodyPart[0]?.Node is { } body)
        {
            body.Get<TweenScale>()?.Replay(forward: true);
            if (body.Get<TweenAlpha>() is { } fade)
            {
                (fade.from, fade.to) = (1, 0);
                fade.Replay(forward: true);
            }
        }

        effect.Require<FoundKeyEffect>().Show(_ =>
        {
            effect.Active = false;
            effect.SetParent(mSceneRoot.KeyEffectCacheNode);
            mSceneRoot.KeyEffectObjectCache.Return(effect);
            finish();
        });
    }

    /// <summary>A tapped thing takes no tap for a moment. One that is gone meanwhile stays gone.</summary>
    public static Steps DelayActiveClickArea(Actor actor)
    {
        if (actor.ClickArea?.Node is not { } area)
        {
            yield break;
        }

        area.Active = false;
        yield return Wait.Seconds(ClickAreaPauseSeconds);
        if (actor.IsAlive() && area.IsAlive())
        {
            area.Active = true;
        }
    }

    /// <summary>The slot of a found thing, or null with an error logged.</summary>
    public static ActorTag? SlotOf(Actor actor)
    {
        if (actor.Node.Parent?.Get<ActorTag>() is { } slot)
        {
            return slot;
        }

        Log.Error("actor'tag is null:" + actor.ActorName);
        return null;
    }

    private List<ActorTag> LiveSlots(string tag) =>
        Sheet.GetActorTagListByTag(tag)?.Where(slot => slot.Actor.IsAlive()).ToList() ?? [];
}
