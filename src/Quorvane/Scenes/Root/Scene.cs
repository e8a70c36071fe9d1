namespace Quorvane.Scenes;

/// <summary>
/// The root component of a play scene, and the hub of one visit: actors, the logic and the HUD meet on its bus.
/// A <see cref="SceneTarget"/> takes it through the visit.
/// </summary>
public partial class Scene : Component, IScene
{
    /// <summary>The picture. Its scale tween plays the start effect, and parallax layers follow it.</summary>
    public Node Background = null!;

    public Node KeyEffectCacheNode = null!;

    /// <summary>The parent of the keys, to which a found one returns.</summary>
    public Node ActorsNode = null!;

    /// <summary>In front of the whole picture: found keys and hint markers are shown here.</summary>
    public Node SelectedActorsNode = null!;

    /// <summary>The parent of the parallax layers.</summary>
    public Node FarNode = null!;

    /// <summary>The real seconds for which input stays blocked once the HUD is there.</summary>
    public float DisableInputTimeOnStart;

    /// <summary>The delay before the HUD rises into view.</summary>
    public float UIRiseTime;

    /// <summary>Carried for scripts; the game does not read it.</summary>
    public bool EveryPlay = true;

    public SceneSoundStru SceneSound = new();
    public SceneEffect SceneEffectOnStart = new();

    /// <summary>The opening interlude plays on the first entry alone.</summary>
    public bool PlayOnce;

    public SceneInterludes SceneInterlude = new();

    /// <summary>The backgrounds that a logic chooses from: day, then night.</summary>
    public Node[] LogicBackgroundNodes = [];

    public Color[] LogicBackgroundColors = [];

    /// <summary>Free for the scene's other components.</summary>
    public string[] StringParam = [];

    /// <summary>Whether the HUD shows the button of the menu.</summary>
    public bool HasTV;

    public AbsSceneActorTreater? ActorTreater;

    /// <summary>The scale of a radar's ring.</summary>
    public float KeyEffectObjectScale = 4;

    private const float MusicFadeSeconds = 2;

    private readonly List<SceneFarFarAway> mFarFarAwayList = [];
    private MapScrollView? mScrollView;

    public Scene() => KeyEffectObjectCache = new Cache<Node>(NewKeyEffect);

    public EventHandler EventHandler { get; } = new();

    /// <summary>Set by <see cref="SceneInitial"/>.</summary>
    public SceneInfo SceneInfo { get; private set; } = null!;

    /// <summary>The player's record of this scene; set by <see cref="SceneInitial"/>.</summary>
    public SceneData SceneData { get; private set; } = null!;

    /// <summary>The full name of the scene's bundle; set by <see cref="SceneInitial"/>.</summary>
    public string GroupName { get; private set; } = "";

    /// <summary>Set by <see cref="Do"/>.</summary>
    public SoundHelper SoundHelper { get; private set; } = null!;

    /// <summary>The HUD; null until the opening interlude hands over.</summary>
    public ISceneUI? SceneUI { get; private set; }

    public List<Actor> ActorList { get; } = [];

    /// <summary>What there is to find, in the order in which the HUD lists it.</summary>
    public List<Actor> KeyActorList { get; } = [];

    /// <summary>The actors that wait for the treater to give them a picture, keys among them.</summary>
    public List<Actor> UntreatedActorList { get; } = [];

    public Cache<Node> KeyEffectObjectCache { get; }

    /// <summary>Binds the visit, right after the template is instantiated.</summary>
    public virtual void SceneInitial(SceneInfo info, SceneData data)
    {
        (SceneInfo, SceneData, GroupName) = (info, data, SceneManager.GroupNamePrefix + info.GroupName);
        mScrollView = Node.Get<MapScrollView>();
        if (mScrollView is not null)
        {
            mScrollView.Scale += BubbleEndNow;
            mScrollView.LateUpdateFinished += () => SceneUI?.UpdateActiveBubbleList();
        }

        // The picture, or a wall that scrolls in its place.
        if (Node.Get<ScrollRect>() is { } view)
        {
            var hub = DynamicEventGameObject.Get(view);
            hub.Click += OnMapClick;
            hub.Drag += _ => DeselectIcons();
        }

        EventHandler.ExecuteEvent(GlobalEventName.EventName_SceneInitial, this);
        GameFollow.GetSingleton().OnSceneEnter(info);
    }

    /// <summary>Starts the visit, as the loading window begins to fade out.</summary>
    public virtual void Do()
    {
        SoundHelper = SoundManager.GetSingleton().Scene.GetSoundHelper(GroupName);
        ActorTreater?.TreatActor(this);
        foreach (var layer in mFarFarAwayList)
        {
            layer.Node.SetParent(FarNode, keepWorldPlacement: true);
            layer.Begin();
        }

        EventHandler.ExecuteEvent(GlobalEventName.EventName_SceneStart, this);
        ShowBeginInterlude();
        mBlockInput = UIUtility.BlockInput(Node);
    }

    /// <summary>Ends the visit, before the node is destroyed. A scene that failed to start gets this call too.</summary>
    public virtual void Release()
    {
        StopBGM();
        SceneUI?.Destroy();
    }

    public int RegisterActor(Actor actor)
    {
        ActorList.Add(actor);
        if (actor.Untreated)
        {
            UntreatedActorList.Add(actor);
        }
        else if (actor.IsKey)
        {
            KeyActorList.Add(actor);
        }

        return ActorList.Count - 1;
    }

    public void RegisterFarFarAway(SceneFarFarAway layer) => mFarFarAwayList.Add(layer);

    public void PlayFindOut() => SceneSound.KeyFindOut.Play(SoundHelper);

    public void PlayWin() => SceneSound.Win.Play(SoundHelper);

    public void PlaySceneClick() => SceneSound.SceneClick.Play(SoundHelper);

    public void PlayBGM()
    {
        SceneSound.BGM.Play(SoundHelper);
        SceneSound.BGM2.Play(SoundHelper);
    }

    public void StopBGM()
    {
        SceneSound.BGM.Stop(MusicFadeSeconds);
        SceneSound.BGM2.Stop(MusicFadeSeconds);
    }

    /// <summary>Makes another effect for <see cref="KeyEffectObjectCache"/>.</summary>
    public Node NewKeyEffect() =>
        EffectManager.Create(nameof(FoundKeyEffect), KeyEffectCacheNode.WorldPosition, 1, KeyEffectCacheNode);

    // Late, because the map glides in its late update, and layers that trailed it by a frame would shiver.
    protected override void OnLateUpdate() => mFarFarAwayList.ForEach(layer => layer.UpdatePos());

    private void OnMapClick(PointerEvent pointer)
    {
        BubbleEndNow();
        PlaySceneClick();
        EventHandler.ExecuteEvent(GlobalEventName.EventName_SceneGroundClick);
    }

    [TemplateRecord]
    public sealed class SceneSoundStru
    {
        public SoundClip BGM = new();

        /// <summary>Plays along with <see cref="BGM"/>: rain, waves, a crowd.</summary>
        public SoundClip BGM2 = new();

        public SoundClip SceneClick = new();
        public SoundClip KeyFindOut = new();
        public SoundClip Win = new();
    }
}
