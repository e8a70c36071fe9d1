namespace Quorvane.Modes;

/// <summary>
/// Deals the faces of an emoji board. The board is the scene's first logic background: rows, each with a holder of slots
/// that are marked good or bad, and each row moves to its kind's side of the screen. All slots but the mission's count get
/// a face of their kind from the bundle; then the mission's faces become keys, and a twin of each fills a free slot.
/// </summary>
public class SceneTimeEmojiTreater : SceneActorTreater
{
    /// <summary>Part of the name of every face of the good kind, in any case.</summary>
    public string PreGoodName = "";

    /// <summary>Part of the name of every face of the bad kind, in any case.</summary>
    public string PreBadName = "";

    /// <summary>How far a row stays from its edge of the screen.</summary>
    public int DistanceSide;

    private Scene mSceneRoot = null!;

    /// <summary>The pairs to make: the scene's mission.</summary>
    private int mRandnum;

    public override void TreatActor(Scene scene)
    {
        mSceneRoot = scene;
        mRandnum = scene.SceneInfo.GetMission();
        var assets = ResourceManager.GetSingleton().GetAllAssetNames(scene.GroupName);
        MathUtility.ListRandSort(assets);
        var (good, bad, slots) = CollectSlots();
        MathUtility.ListRandSort(good);
        MathUtility.ListRandSort(bad);

        // So many good slots stay free for twins, and the rest of the mission's in bad ones.
        var goodFree = Rng.Range(0, mRandnum);
        Decorate(assets, good, bad, slots, goodFree);
        MakePairs(good, bad);
    }

    /// <summary>Moves a row to the right edge for the good kind, or to the left for the bad.</summary>
    public void autoadpter(Node row, bool isGood)
    {
        var distance = (SceneManager.GetSceneRootWidth() * 0.5f) - DistanceSide;
        row.LocalPosition += new Vector2(isGood ? distance : -distance, 0);
    }

    private (List<Node> Good, List<Node> Bad, int Slots) CollectSlots()
    {
        var (good, bad, slots) = (new List<Node>(), new List<Node>(), 0);
        foreach (var row in mSceneRoot.LogicBackgroundNodes[0].Children.ToList())
        {
            if (row.Children is not [var holder, ..])
            {
                continue;
            }

            foreach (var child in holder.Children)
            {
                if (child.Get<EmojiActorMark>() is { } mark)
                {
                    slots++;
                    (mark.isGood ? good : bad).Add(child);
                }
            }

            var last = holder.Children.Count > 0 ? holder.Children[^1] : holder;
            if (last.Get<EmojiActorMark>() is { } side)
            {
                autoadpter(row, side.isGood);
            }
        }

        return (good, bad, slots);
    }

    /// <summary>Fills all slots but the mission's with faces that are not keys, each face once.</summary>
    private void Decorate(List<string> assets, List<Node> good, List<Node> bad, int slots, int goodFree)
    {
        var (goodName, badName) = (PreGoodName.ToLowerInvariant(), PreBadName.ToLowerInvariant());
        for (var i = 0; i < slots - mRandnum && i < assets.Count;)
        {
            var name = Path.GetFileNameWithoutExtension(assets[i]);
            var lower = name.ToLowerInvariant();
            var (isGood, isBad) = (lower.Contains(goodName, StringComparison.Ordinal), lower.Contains(badName, StringComparison.Ordinal));
            if (!(isGood || isBad) || Template(name) is not { } template)
            {
                assets.RemoveAt(i);
                continue;
            }

            // A name of both kinds takes a bad slot, and the good one that it took first stays empty.
            var slot = isGood && good.Count > goodFree ? TakeLast(good) : null;
            slot = isBad && bad.Count > mRandnum - goodFree ? TakeLast(bad) : slot;
            if (slot is null)
            {
                assets.RemoveAt(i);
                continue;
            }

            var actor = Create(template, name);
            PlaceInSlot(actor.Node, slot);
            actor.Initial(mSceneRoot);
            mSceneRoot.ActorList.Add(actor);
            i++;
        }
    }

    /// <summary>Makes keys of faces drawn at random, each with a twin in a free slot of its kind.</summary>
    private void MakePairs(List<Node> good, List<Node> bad)
    {
        var (actors, keys, held) = (mSceneRoot.ActorList, mSceneRoot.KeyActorList, new List<Actor>());
        for (var made = 0; made < mRandnum;)
        {
            if (actors.Count == 0)
            {
                Log.Error("ActorList already is empty!!!", this);
                break;
            }

            var actor = Rng.Pick(actors);
            var name = actor.Node.Name;
            var slot = bad.Count > 0 && name.Contains(PreBadName, StringComparison.Ordinal) ? TakeLast(bad) : null;
            slot = good.Count > 0 && name.Contains(PreGoodName, StringComparison.Ordinal) ? TakeLast(good) : slot;
            actors.Remove(actor);
            if (slot is null)
            {
                held.Add(actor);
                continue;
            }

            var twin = MakeKeyWithTwin(actor, mSceneRoot);
            keys.Add(actor);
            keys.Add(twin);
            PlaceInSlot(twin.Node, slot);
            made++;
        }

        actors.AddRange(held);
        actors.AddRange(keys);
    }

    /// <summary>Makes a key found by a tap, and a copy of it, whose name contains the key's.</summary>
    /// <returns>The copy's actor, which is not placed yet.</returns>
    internal static Actor MakeKeyWithTwin(Actor actor, Scene scene)
    {
        (actor.IsKey, actor.Name) = (true, actor.Node.Name);
        actor.Node.GetOrAdd<FoundClick>();
        actor.Initial(scene);
        var twin = actor.Node.Clone().Require<Actor>();
        (twin.IsKey, twin.Name) = (true, twin.Node.Name);
        twin.Initial(scene);
        return twin;
    }

    /// <summary>Puts a face where a slot is, and removes the slot at the frame's end.</summary>
    internal static void PlaceInSlot(Node node, Node slot)
    {
        node.SetParent(slot.Parent);
        (node.LocalPosition, node.Scale) = (slot.LocalPosition, slot.Scale);
        slot.Destroy();
    }

    /// <summary>A face of the bundle, out of any scene, so that it registers nowhere; it goes by the asset's name.</summary>
    internal static Actor Create(Template template, string name)
    {
        var node = template.Instantiate();
        node.Name = name;
        return node.Get<Actor>() ?? throw new InvalidOperationException($"The template {name} has no actor.");
    }

    private Template? Template(string name) => ResourceManager.GetSingleton().CreateResource<Template>(name, mSceneRoot.GroupName);

    private static Node TakeLast(List<Node> slots)
    {
        var slot = slots[^1];
        slots.RemoveAt(slots.Count - 1);
        return slot;
    }
}
