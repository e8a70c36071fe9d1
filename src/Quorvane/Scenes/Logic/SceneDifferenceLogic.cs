using static Quorvane.Game.GlobalEventName;

namespace Quorvane.Scenes;

/// <summary>
/// The rules of spot the difference. The picture <see cref="Scene.StringParam"/>[0] is shown twice, in the two maps of
/// <see cref="Scene.LogicBackgroundNodes"/>, which pan and zoom together. As many of its actors as the mission asks for are
/// kept, and each shows its first frame on one side and its second on the other; a tap on either side finds it. There is no
/// clock, and the moons fall with the hints used.
/// </summary>
public class SceneDifferenceLogic : SceneLogicBase
{
    public const string FoundMarkTemplate = "DiffFoundOut";

    /// <summary>Fewer hints than this keep all three moons.</summary>
    private const int FreeHints = 2;

    private readonly List<Actor> mActorList1 = [];
    private readonly List<Actor> mActorList2 = [];

    private Node? mMenu;
    private int mHintUseCount;

    public SceneDifferenceLogic() => isConsiderOrder = false;

    /// <summary>The hints shown in this visit.</summary>
    public int HintUseCount => mHintUseCount;

    /// <summary>The mission is reached: the menu and the hint are over.</summary>
    protected bool mDisableButton { get; private set; }

    /// <summary>The moons of the result: three, and one fewer for the second hint and for any after it.</summary>
    public virtual int GetMoonLevel() => HintUseCount < FreeHints ? 3 : HintUseCount == FreeHints ? 2 : 1;

    protected override void OnInitial()
    {
        base.OnInitial();
        Listen(EventName_SceneInitial, OnSceneInitial);
        Listen(EventName_SceneStart, OnSceneStart);
        Listen(EventName_TVButtonClick, OnTVButtonClick);
        Listen(EventName_HintFindoutClick, OnHintFindoutClick);
        Listen(EventName_SceneGroundClick, OnSceneClick);
        Listen(ActorEventName_ActorClick, OnSceneClick);
    }

    /// <summary>Builds the two pictures, keeps a random choice of their differences, and registers the first picture's.</summary>
    protected virtual void OnSceneInitial(object? data)
    {
        SceneData.ClearKeyData();
        var (first, second) = (CreatePicture(), CreatePicture());
        mActorList1.AddRange(first.GetAllInChildren<Actor>(includeInactive: true));
        mActorList2.AddRange(second.GetAllInChildren<Actor>(includeInactive: true));
        InitialScrollViewContent(SceneRoot.LogicBackgroundNodes[0], SceneRoot.LogicBackgroundNodes[1], first);
        InitialScrollViewContent(SceneRoot.LogicBackgroundNodes[1], SceneRoot.LogicBackgroundNodes[0], second);

        var mission = SceneInfo.GetMission(SceneData);
        if (mActorList1.Count < mission || mActorList2.Count != mActorList1.Count)
        {
            Log.Error($"mission must less count of actor, mission: {mission} actor: {mActorList1.Count}");
            mActorList1.Clear();
            mActorList2.Clear();
            return;
        }

        while (mActorList1.Count > mission)
        {
            var position = Rng.Range(0, mActorList1.Count);
            mActorList1[position].Node.Active = mActorList2[position].Node.Active = false;
            mActorList1.RemoveAt(position);
            mActorList2.RemoveAt(position);
        }

        for (var i = 0; i < mActorList1.Count; i++)
        {
            mActorList1[i].Initial(SceneRoot);
            mActorList2[i].Initial(SceneRoot);
            var firstShowsFirstFrame = MathUtility.RandBool();
            mActorList1[i].ShowSequenceAt(firstShowsFirstFrame ? 0 : 1);
            mActorList2[i].ShowSequenceAt(firstShowsFirstFrame ? 1 : 0);
        }

        mActorList1.ForEach(actor => SceneRoot.RegisterActor(actor));
    }

    /// <summary>Counts the visit, so that an opening interlude for the first one alone knows it.</summary>
    protected virtual void OnSceneStart(object? data) => SceneData.AddEnter();

    /// <summary>
    /// Makes <paramref name="content"/> the picture of the map on <paramref name="sv1"/>, and has it lead the map on
    /// <paramref name="sv2"/>: a drag, a turn of the wheel or a pinch on either picture moves both.
    /// </summary>
    public void InitialScrollViewContent(Node sv1, Node sv2, Node content)
    {
        var (own, other) = (sv1.Require<MapScrollView>(), sv2.Require<MapScrollView>());
        var placeholder = own.Content;
        content.SetParent(own.View);
        UIUtility.SetZero(content);
        own.Content = content;
        if (placeholder.IsAlive() && placeholder != content && placeholder.IsWithin(own.View))
        {
            placeholder.Destroy();
        }

        if (content.GetInChildren<DragMutliMapScrollView>(includeInactive: true) is null)
        {
            content.Add<DragMutliMapScrollView>();
        }

        foreach (var relay in content.GetAllInChildren<DragMutliMapScrollView>(includeInactive: true).Where(relay => relay.ScrollRect.Count == 0))
        {
            relay.ScrollRect.Add(other);
            relay.ParentScrollRect = own;
        }

        sv1.Get<PlaceFraming>()?.Frame();
        var hub = DynamicEventGameObject.Get(own);
        hub.Click += _ => OnGroundClick();
        hub.Drag += _ => SceneRoot.SceneUI?.SceneBubbleEndNow();
    }

    /// <summary>The found mark of a difference, on one side of it.</summary>
    public Node CreateDiffFoundOut(Actor actor)
    {
        var mark = UIUtility.CreateGameObjectByRawGroup(
            FoundMarkTemplate, SceneManager.GroupNamePrefix + SceneManager.GlobalSceneName, actor.Node);
        UIUtility.SetZero(mark);

        // Round the thing itself: a thing that stands on a shelf has its pivot at its foot.
        mark.LocalPosition = actor.Node.Rect.Center;
        return mark;
    }

    protected virtual void OnTVButtonClick(object? data)
    {
        if (!mDisableButton && !mMenu.IsAlive())
        {
            mMenu = WindowManager.Open(nameof(SetupMenuWindowMini), WindowGroup, [(Action<bool>)OnMenuAnswer]);
        }
    }

    /// <param name="data">The HUD's <see cref="HintButtonDisplay"/>.</param>
    protected virtual void OnHintFindoutClick(object? data) => AskForHint((HintButtonDisplay)data!);

    /// <summary>Nothing is paid for a hint after the mission, which leaves nothing to show.</summary>
    protected override bool AcceptsHudHint => base.AcceptsHudHint && !mDisableButton;

    /// <summary>The marker stays in the picture of its key, which the view cuts off.</summary>
    protected override Node HintParentOf(Actor actor) => actor.Node;

    protected override void OnHintShown() => mHintUseCount++;

    /// <summary>Taps on the pictures and on their actors, found ones too, feed a guard against frantic tapping.</summary>
    protected virtual void OnSceneClick(object? data) => GuardFranticTaps();

    protected override void CheckMission(Actor actor)
    {
        EndHintAt(actor);

        // The other side of a found difference only plays the found sound.
        if (!RecordFind(actor))
        {
            return;
        }

        actor.IsKey = false;
        var (count, mission) = (SceneData.GetFoundKeyCount(), SceneInfo.GetMission(SceneData));
        (SceneRoot.SceneUI as SceneDifferenceWindow)?.SetProgress((float)count / mission);
        var type = ActorClickType.None;
        if (count == mission)
        {
            OnPreMissionCompleted(count, actor);
            type = ActorClickType.MissionCompleted;
        }

        ShowFoundKeyEffect(actor, type, () => MarkBothSides(actor));
    }

    protected override void OnPreMissionCompleted(int count, Actor actor) => mDisableButton = true;

    protected override void OnPostMissionCompleted()
    {
        base.OnPostMissionCompleted();
        SceneData.AddSuccess();
        ShowMoonAwardWindow(0, GetMoonLevel());
        SceneRoot.PlayWin();
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        foreach (var window in new[] { mMenu, mFrequentlyClickWindow }.Where(window => window.IsAlive()))
        {
            window!.Destroy();
        }
    }

    private Node CreatePicture()
    {
        var name = SceneRoot.StringParam.ElementAtOrDefault(0) ?? "";
        return ResourceManager.GetSingleton().CreateResource<Template>(name, SceneRoot.GroupName)?.Instantiate()
            ?? throw new InvalidOperationException($"The scene's bundle {SceneRoot.GroupName} has no picture \"{name}\".");
    }

    private void MarkBothSides(Actor found)
    {
        foreach (var side in new[] { mActorList1, mActorList2 })
        {
            if (side.Find(actor => actor.ActorName == found.ActorName) is { } actor)
            {
                CreateDiffFoundOut(actor);
            }
        }
    }

    private void OnGroundClick()
    {
        SceneRoot.SceneUI?.SceneBubbleEndNow();
        SceneRoot.PlaySceneClick();
        Raise(EventName_SceneGroundClick);
    }

    private void OnMenuAnswer(bool leaves)
    {
        mMenu = null;
        if (leaves)
        {
            LeaveScene();
        }
    }
}
