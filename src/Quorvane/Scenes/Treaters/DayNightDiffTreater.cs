namespace Quorvane.Scenes;

/// <summary>
/// Fills the placeholders under <see cref="Scene.ActorsNode"/> with pictures of the scene's bundle, each by day or by night, and
/// makes the keys of a timed day/night scene. A picture's name contains <see cref="PreName"/> and "day", and its twin's has "night"
/// in its place. The keys are twins: a picture and its twin on one spot, one shown by day and the other by night, so that what
/// is to be found is what changes. With <see cref="Reverse"/> everything else changes, and the keys are what stays.
/// </summary>
public abstract class DayNightDiffTreater : AbsSceneActorTreater
{
    /// <summary>What the names of the pictures contain, in any case.</summary>
    public string PreName = "";

    /// <summary>The keys are the pictures that stay the same, and every other picture has a twin.</summary>
    public bool Reverse;

    private readonly Dictionary<string, string> mAssets = new(StringComparer.Ordinal);
    private int mRandNum;
    private Scene mSceneRoot = null!;

    /// <summary>The time of day that the scene's logic shows.</summary>
    protected abstract bool Day { get; }

    public override void TreatActor(Scene scene)
    {
        (mSceneRoot, mRandNum, PreName) = (scene, scene.SceneInfo.GetMission(), PreName.ToLowerInvariant());
        if (mRandNum != scene.SceneInfo.TotalStars.ElementAtOrDefault(0))
        {
            Log.Info("Mission num not equal to Totalstar num!!!");
            return;
        }

        PlacePictures();
        if (Reverse)
        {
            GetKeyActorIndexByCountByReverse();
        }
        else
        {
            GetKeyActorIndexByCount();
        }
    }

    /// <summary>Asks the logic to switch between day and night, for a control or a clip of the template.</summary>
    public void onSwitchDayNight() => mSceneRoot.EventHandler.ExecuteEvent(GlobalEventName.EventName_TouchSwitchDayNight);

    /// <summary>Gives the placeholders pictures in a random order, from the last placeholder backwards.</summary>
    private void PlacePictures()
    {
        var names = ResourceManager.GetSingleton().GetAllAssetNames(mSceneRoot.GroupName);
        foreach (var asset in names)
        {
            mAssets.TryAdd(Path.GetFileNameWithoutExtension(asset), asset);
        }

        MathUtility.ListRandSort(names);
        var spots = mSceneRoot.ActorsNode.Children.Count;
        var placed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var picture in names.Select(asset => Path.GetFileNameWithoutExtension(asset)))
        {
            // Both twins of one picture would show the same thing twice, and neither could be told from the other's twin.
            var byDay = picture.Replace("night", "day", StringComparison.Ordinal);
            if (spots <= 0 || !IsPicture(picture) || !placed.Add(byDay))
            {
                continue;
            }

            // Whichever twin the shuffle meets first, the spot gets the day's or the night's with even odds.
            var spot = mSceneRoot.ActorsNode.Children[--spots];
            var name = Rng.Value >= 0.5f ? byDay.Replace("day", "night", StringComparison.Ordinal) : byDay;
            name = mAssets.ContainsKey(name) ? name : picture;
            if (Create(name, spot) is { } actor)
            {
                actor.Node.SiblingIndex = spots;
                Discard(spot);
            }
        }
    }

    /// <summary>Keys in pairs: the picture and its twin.</summary>
    private void GetKeyActorIndexByCount()
    {
        var pictures = mSceneRoot.ActorList.FindAll(actor => IsPicture(actor.Node.Name));
        for (var made = 0; made < mRandNum; made++)
        {
            if (pictures.Count == 0)
            {
                Log.Error($"Not enough pictures for {mRandNum} keys.", this);
                break;
            }

            var actor = Rng.Pick(pictures);
            pictures.Remove(actor);
            if (CreateTwin(actor) is not { } twin)
            {
                continue;
            }

            MakeKey(twin);
            MakeKey(actor);
            mSceneRoot.ActorList.Remove(actor);
        }

        mSceneRoot.ActorList.AddRange(mSceneRoot.KeyActorList);
    }

    /// <summary>Single keys that show at both times of day; every other picture gets a twin.</summary>
    private void GetKeyActorIndexByCountByReverse()
    {
        var pictures = mSceneRoot.ActorList.FindAll(actor => IsPicture(actor.Node.Name));
        if (pictures.Count == 0)
        {
            return;
        }

        if (MathUtility.GetPartRandNum(pictures.Count, mRandNum) is not { } chosen)
        {
            Log.Error($"Not enough pictures for {mRandNum} keys.", this);
            return;
        }

        foreach (var (index, actor) in pictures.Index())
        {
            if (chosen.Contains(index))
            {
                MakeKey(actor);
            }
            else if (CreateTwin(actor) is { } twin)
            {
                twin.Node.SiblingIndex = actor.Node.SiblingIndex + 1;
                mSceneRoot.ActorList.Add(twin);
            }
        }
    }

    private void MakeKey(Actor actor)
    {
        (actor.IsKey, actor.Name) = (true, actor.Node.Name);
        actor.Node.GetOrAdd<FoundClick>();
        actor.Initial(mSceneRoot);
        mSceneRoot.KeyActorList.Add(actor);
    }

    /// <summary>The other picture of the pair on the same spot, shown at the other time of day; the actor now shows at this one alone.</summary>
    private Actor? CreateTwin(Actor actor)
    {
        var twin = Create(TimedDayNightLogic.Exchange(actor.Node.Name, "night", "day"), actor.Node);
        if (twin is null)
        {
            return null;
        }

        // It joins the actors where the choice of keys wants it.
        mSceneRoot.ActorList.Remove(twin);
        var day = Day;
        ShowAt(actor, day);
        ShowAt(twin, !day);
        actor.Initial(mSceneRoot);
        twin.Initial(mSceneRoot);
        return twin;
    }

    /// <summary>Makes a picture on the spot of <paramref name="spot"/>, beside it. It registers with the scene as it is made.</summary>
    private Actor? Create(string name, Node spot)
    {
        var template = mAssets.TryGetValue(name, out var asset)
            ? ResourceManager.GetSingleton().CreateResource<Template>(asset, mSceneRoot.GroupName)
            : null;
        if (template?.Instantiate(spot.Parent) is not { } node)
        {
            Log.Error($"There is no picture \"{name}\".", this);
            return null;
        }

        node.Name = name;
        (node.LocalPosition, node.Scale) = (spot.LocalPosition, spot.Scale);
        return node.Get<Actor>() ?? throw new InvalidOperationException($"The picture \"{name}\" is no actor.");
    }

    private static void ShowAt(Actor actor, bool day) => actor.Node.Add<ActorVisibleDayNight>(rule =>
        (rule.ActorVisibleManager, rule.Day, rule.Night) = (actor.Node.GetOrAdd<ActorVisibleManager>(), day, !day));

    private void Discard(Node spot)
    {
        if (spot.Get<Actor>() is { } actor)
        {
            mSceneRoot.ActorList.Remove(actor);
            mSceneRoot.KeyActorList.Remove(actor);
        }

        spot.Destroy();
    }

    private bool IsPicture(string name) => name.ToLowerInvariant().Contains(PreName, StringComparison.Ordinal);
}
