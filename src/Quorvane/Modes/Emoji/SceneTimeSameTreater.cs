namespace Quorvane.Modes;

/// <summary>
/// Lines the pictures of the bundle "scenes_donut" up in the slots under the scene's actors, in a random order, and now and
/// then makes the picture just placed a key, with an identical twin in the next slot. It makes the mission's pairs: once
/// no more pictures are left than pairs still wanted, every picture makes one.
/// </summary>
public class SceneTimeSameTreater : SceneActorTreater
{
    public const string Group = SceneManager.GroupNamePrefix + "donut";

    /// <summary>Part of the lower-case name of every picture that is dealt; it is not lowered itself.</summary>
    public string PreName = "";

    private Scene mSceneRoot = null!;

    /// <summary>The pairs still wanted.</summary>
    private int mRandnum;

    public override void TreatActor(Scene scene)
    {
        mSceneRoot = scene;
        mRandnum = scene.SceneInfo.GetMission();
        var assets = ResourceManager.GetSingleton().GetAllAssetNames(Group);
        MathUtility.ListRandSort(assets);
        var pictures = Usable(assets);

        // Taken before anything moves in: the slots are destroyed only at the frame's end, and new pictures come after them.
        var slots = scene.ActorsNode.Children.ToList();
        var next = 0;
        foreach (var (left, (name, template)) in pictures.Index().Select(entry => (pictures.Count - entry.Index, entry.Item)))
        {
            if (next >= slots.Count)
            {
                Log.Error($"The scene has {slots.Count} slots, too few for the pictures of {Group}.", this);
                return;
            }

            var actor = SceneTimeEmojiTreater.Create(template, name);
            (actor.Name, actor.IsKey) = (actor.Node.Name, false);
            actor.Node.GetOrAdd<FoundClick>();
            actor.Initial(scene);
            SceneTimeEmojiTreater.PlaceInSlot(actor.Node, slots[next]);

            // The coin is tossed for every picture, but the last pictures must make the pairs that are still wanted.
            var heads = Rng.Value > 0.5f;
            if (mRandnum > 0 && (heads || left <= mRandnum) && next + 1 < slots.Count)
            {
                mRandnum--;
                var twin = SceneTimeEmojiTreater.MakeKeyWithTwin(actor, scene);
                scene.KeyActorList.Add(twin);
                scene.KeyActorList.Add(actor);
                SceneTimeEmojiTreater.PlaceInSlot(twin.Node, slots[next + 1]);
                next += 2;
            }
            else
            {
                next++;
            }
        }
    }

    /// <summary>The pictures of the group whose lower-case names contain <see cref="PreName"/>, each with its template.</summary>
    private List<(string Name, Template Template)> Usable(List<string> assets) =>
    [
        .. from asset in assets
           let name = Path.GetFileNameWithoutExtension(asset)
           where name.ToLowerInvariant().Contains(PreName, StringComparison.Ordinal)
           let template = ResourceManager.GetSingleton().CreateResource<Template>(name, Group)
           where template is not null
           select (name, template),
    ];
}
