namespace Quorvane.Scenes;

/// <summary>
/// Something in a scene that answers a tap: a key, a decoy, a talker or a prop. What it does is up to the other components of its
/// node, which get the message "ActorClick".
/// </summary>
public class Actor : ActorBase
{
    /// <summary>The game seconds between two reports of one actor's find.</summary>
    public const float ActorClickCooldown = 1.5f;

    public ClickArea? ClickArea;
    public bool IsKey;

    /// <summary>The treater gives this actor one of the pictures whose names begin with <see cref="UntreatedName"/>.</summary>
    public bool Untreated;

    public string UntreatedName = "";

    /// <summary>What the save and the HUD call this key.</summary>
    public string Name = "";

    /// <summary>The tint of its speech bubbles.</summary>
    public Color Color = Color.White;

    private List<IActorInitial> mActorInits = [];
    private List<IFound> mFoundList = [];
    private ICoolDown? mBeFoundCoolDown;

    /// <summary>Null for an actor that was made outside of any scene, until <see cref="Initial"/>.</summary>
    public IScene? SceneRoot { get; private set; }

    /// <summary>Where the actor's companions keep what they share.</summary>
    public JsonData ActorData { get; } = new();

    /// <summary>The place in which it registered with the scene.</summary>
    public int ActorIndex { get; private set; }

    public string ActorName => IsKey ? Name : Node.Name;

    /// <summary>An actor without found conditions is never found.</summary>
    public bool IsFound => mFoundList.Count > 0 && mFoundList.TrueForAll(condition => condition.IsFound());

    /// <summary>A hidden actor cannot be tapped either.</summary>
    public bool Show
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            mSequenceRoot?.Active = value;
            BodyPart[0]?.Node.Active = value;
            ClickArea?.Node.Active = value;
            mActorInits.ForEach(companion => companion.ActorShow(value));
        }
    } = true;

    /// <summary>Sets up an actor that was made or changed after the scene was built. It does not register the actor.</summary>
    public void Initial(IScene scene)
    {
        SceneRoot = scene;
        mBeFoundCoolDown = CoolDown.CreateCoolDown(ActorClickCooldown);
        mActorInits = Node.GetAll<IActorInitial>();
        mActorInits.ForEach(companion => companion.ActorInitial(this));
        CollectConditions();
    }

    /// <summary>Restores a find of an earlier visit, and raises no event.</summary>
    public void SetFound() => mFoundList.ForEach(condition => condition.SetFound());

    public void SetActorToFront(Node node) => Node.SetParent(node, keepWorldPlacement: true);

    public void SetActorToOriginal(Node node)
    {
        Node.SetParent(node, keepWorldPlacement: true);
        Node.SiblingIndex = ActorIndex;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CollectConditions();
        if (ClickArea is not null)
        {
            DynamicEventGameObject.Get(ClickArea).Click += OnActorClick;
        }

        if (Node.GetInParents<IScene>() is { } scene)
        {
            ActorIndex = scene.RegisterActor(this);
            Initial(scene);
        }
    }

    private void CollectConditions()
    {
        mFoundList = Node.GetAll<IFound>();
        mFoundList.ForEach(condition => condition.SetFoundFunc(OnFound));
    }

    private void OnActorClick(PointerEvent pointer)
    {
        if (SceneRoot?.EventHandler is not { } bus)
        {
            return;
        }

        bus.ExecuteEvent(GlobalEventName.ActorEventName_ActorPreClick, this);
        Node.Send(nameof(FoundClick.ActorClick));
        bus.ExecuteEvent(GlobalEventName.ActorEventName_ActorClick, this);
        if (ActorType == ActorTypeEnum.Prop)
        {
            PlaySequence();
        }
    }

    private void OnFound(IFound found)
    {
        if (IsKey && IsFound && mBeFoundCoolDown?.Hit() == true)
        {
            SceneRoot?.EventHandler.ExecuteEvent(GlobalEventName.EventName_ActorBeFound, this);
        }
    }
}
