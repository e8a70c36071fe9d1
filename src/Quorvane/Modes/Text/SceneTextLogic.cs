using static Quorvane.Game.GlobalEventName;

namespace Quorvane.Modes;

/// <summary>
/// The rules of a scene whose HUD names its things in words. Each visit gives every class of thing one of the bundle's pictures
/// of it ("text_cup_1", "text_cup_2": the class "cup") and hides it on one of the marks that name the class. The classes are
/// shuffled and offered three at a time; a find makes room for the next, until the mission's count has been offered. There is
/// no clock, and the moons fall with the hints.
/// </summary>
public sealed partial class SceneTextLogic : SceneLogicBase
{
    /// <summary>The rows of clues that the HUD shows.</summary>
    public const int ClueRows = 3;

    public NameTextIdTemplate NameTextIdTemplate = new();

    /// <summary>The first part of the names of the clue pictures.</summary>
    public string SpritePreName = "text";

    private const char NameSeparator = '_';

    private readonly Dictionary<string, List<SceneTextMark>> mClassSceneTextMarkMap = [];
    private readonly Dictionary<string, int> mNameTextIdMap = [];
    private readonly OrderedDictionary<string, string> mImageNameMap = [];
    private readonly Dictionary<string, SceneTextMark> mAvailableMarkMap = [];
    private SceneTextMark[] mSceneTextMarks = [];
    private List<string> mAvailableMarkSort = [];
    private int mAvailableMarkSortPosition;
    private bool mDisableButton;
    private Node? mMenu;

    /// <summary>The classes in the order of their clues, for whatever plays the scene by itself.</summary>
    public IReadOnlyList<string> ClueOrder => mAvailableMarkSort;

    /// <summary>The mark on which a class was placed in this visit.</summary>
    public SceneTextMark? MarkOf(string className) => mAvailableMarkMap.GetValueOrDefault(className);

    /// <summary>Three moons for at most one hint, two for two, one for more.</summary>
    public int GetMoonLevel() => mHintUseCount < 2 ? 3 : mHintUseCount == 2 ? 2 : 1;

    /// <summary>The class's list of free marks loses this mark, and so does every other class's.</summary>
    public void RemoveTextMark(SceneTextMark mark)
    {
        foreach (var name in mark.ImageNameList)
        {
            if (mClassSceneTextMarkMap.TryGetValue(name, out var marks))
            {
                marks.Remove(mark);
            }
        }
    }

    /// <summary>Places the class on a free mark of its own, at random.</summary>
    /// <returns>The mark, or null with an error logged when no mark names the class or all are taken.</returns>
    public SceneTextMark? AddActor(string className, string imageName)
    {
        if (!mClassSceneTextMarkMap.TryGetValue(className, out var marks))
        {
            Log.Error("No found class of mark: " + className);
            return null;
        }

        if (marks.Count == 0)
        {
            Log.Error("No enough mark: " + className);
            return null;
        }

        var mark = marks[Rng.Range(0, marks.Count)];
        mark.Initial(SceneRoot, imageName, mNameTextIdMap[className], className);
        mAvailableMarkMap[className] = mark;
        return mark;
    }

    /// <summary>Fills the rows whose clue was found with the next classes, or with an empty clue once enough were offered.</summary>
    public void RefreshKeyActor()
    {
        var keys = SceneRoot.KeyActorList;
        for (var row = 0; row < Math.Min(ClueRows, keys.Count); row++)
        {
            if (keys[row].IsKey)
            {
                continue;
            }

            if (mAvailableMarkSortPosition < mAvailableMarkSort.Count && mAvailableMarkSortPosition < SceneInfo.GetMission())
            {
                var mark = mAvailableMarkMap[mAvailableMarkSort[mAvailableMarkSortPosition++]];
                mark.Actor!.IsKey = true;
                keys[row] = mark.Actor;
                TextWindow?.SetText(row, mark.TextId);
            }
            else
            {
                TextWindow?.SetText(row, 0);
            }
        }
    }

    /// <summary>Logs what keeps a template's marks from placing every class: the check of a template, not of a visit.</summary>
    public void CheckMark()
    {
        var marks = Node.GetAllInChildren<SceneTextMark>(includeInactive: true);
        foreach (var empty in marks.Where(mark => mark.ImageNameList.Length == 0))
        {
            Log.Error("ImageNameList is empty: " + empty.Node.Name);
        }

        foreach (var name in marks.SelectMany(mark => mark.ImageNameList).Distinct())
        {
            if (!marks.Exists(mark => mark.ImageNameList is [var alone] && alone == name))
            {
                Log.Error("Need alone mark for actor: " + name);
            }
        }

        Log.Info("Check finished.");
    }

    protected override void OnInitial()
    {
        base.OnInitial();
        Listen(EventName_SceneInitial, OnSceneInitial);
        Listen(EventName_SceneStart, _ => SceneData.AddEnter());
        Listen(EventName_TVButtonClick, OnTVButtonClick);
        Listen(EventName_HintFindoutClick, OnHintFindoutClick);
        Listen(EventName_SceneGroundClick, OnSceneClick);
        Listen(ActorEventName_ActorClick, OnSceneClick);
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        foreach (var window in new[] { mMenu, mFrequentlyClickWindow })
        {
            if (window.IsAlive())
            {
                window.Destroy();
            }
        }
    }

    private SceneTextWindow? TextWindow => SceneRoot.SceneUI as SceneTextWindow;

    /// <summary>Draws this visit's pictures and places them. None is a key yet.</summary>
    private void OnSceneInitial(object? data)
    {
        SceneData.ClearKeyData();
        foreach (var clue in NameTextIdTemplate.NameTextIds)
        {
            mNameTextIdMap[clue.Name] = clue.TextId;
        }

        mSceneTextMarks = [.. Node.GetAllInChildren<SceneTextMark>().Where(mark => mark.Node.IsActiveInTree)];
        foreach (var mark in mSceneTextMarks)
        {
            foreach (var name in mark.ImageNameList)
            {
                mClassSceneTextMarkMap.TryAdd(name, []);
                mClassSceneTextMarkMap[name].Add(mark);
            }
        }

        foreach (var asset in ResourceManager.GetSingleton().GetAllAssetNames(SceneRoot.GroupName))
        {
            if (Path.GetFileNameWithoutExtension(asset).Split(NameSeparator) is [var prefix, var name, _] && prefix == SpritePreName
                && (!mImageNameMap.ContainsKey(name) || MathUtility.RandBool()))
            {
                mImageNameMap[name] = asset;
            }
        }

        foreach (var (name, image) in mImageNameMap)
        {
            if (!mNameTextIdMap.ContainsKey(name))
            {
                Log.Error("No clue for the class of picture: " + name);
            }
            else if (AddActor(name, image) is { } mark)
            {
                RemoveTextMark(mark);
            }
        }

        mAvailableMarkSort = [.. mAvailableMarkMap.Keys];
        MathUtility.GetRand(mAvailableMarkSort);
    }

    /// <summary>The first three clues, whatever the mission.</summary>
    protected override void OnPostBeginInterlude(object? data)
    {
        for (var row = 0; row < ClueRows && mAvailableMarkSortPosition < mAvailableMarkSort.Count; row++)
        {
            var mark = mAvailableMarkMap[mAvailableMarkSort[mAvailableMarkSortPosition++]];
            mark.Actor!.IsKey = true;
            SceneRoot.KeyActorList.Add(mark.Actor);
            TextWindow?.SetText(row, mark.TextId);
        }

        base.OnPostBeginInterlude(data);
    }

    protected override void CheckMission(Actor actor)
    {
        EndHintAt(actor);
        if (!RecordFind(actor))
        {
            return;
        }

        actor.IsKey = false;
        if (actor.BodyPart[0]?.Node is { } body)
        {
            body.Get<TweenScale>()?.Replay(forward: true);
            if (body.Get<TweenAlpha>() is { } fade)
            {
                (fade.from, fade.to) = (1, 0);
                fade.Replay(forward: true);
            }
        }

        RefreshKeyActor();
        var found = SceneData.GetFoundKeyCount();
        TextWindow?.SetProgress((float)found / SceneInfo.GetMission());
        ShowFoundKeyEffect(actor, CompleteAt(found, actor), () => MarkOf(actor.Name)?.RemoveActor());
    }

    protected override void OnPreMissionCompleted(int count, Actor actor)
    {
        mDisableButton = true;
        base.OnPreMissionCompleted(count, actor);
    }

    protected override void OnPostMissionCompleted()
    {
        base.OnPostMissionCompleted();
        SceneData.AddSuccess();
        ShowMoonAwardWindow(0, GetMoonLevel());
        SceneRoot.PlayWin();
    }

    /// <summary>The small menu. The scene has no clock to stop while it is open.</summary>
    private void OnTVButtonClick(object? data)
    {
        if (mDisableButton || mMenu.IsAlive())
        {
            return;
        }

        mMenu = WindowManager.Open(nameof(SetupMenuWindowMini), WindowGroup, [(Action<bool>)(leaves =>
        {
            mMenu = null;
            if (leaves)
            {
                LeaveScene();
            }
        })]);
    }

    /// <summary>Taps on the picture and on its things feed a guard against frantic tapping.</summary>
    private void OnSceneClick(object? data) => GuardFranticTaps();
}
