using static Quorvane.Game.GlobalEventName;

namespace Quorvane.Scenes;

/// <summary>
/// Decides what a find means. It is counted at once, and the <c>OnPre</c> hooks run; then its effect plays, and for the
/// mission the closing interlude; and only then do the <c>OnPost</c> hooks run. The player can tap on meanwhile.
/// </summary>
public partial class SceneLogicBase : SceneCondition
{
    /// <summary>The group of the windows that open over a scene.</summary>
    public const string WindowGroup = SceneUIManager.WindowGroup;

    /// <summary>A found actor stands in front of all others while its effect plays.</summary>
    public bool isConsiderOrder = true;

    /// <summary>What a find completed.</summary>
    public enum ActorClickType
    {
        None,
        MissionCompleted,
        All,
    }

    /// <summary>The hour at the start of a day/night scene, which each day/night logic reads as its own.</summary>
    public enum DayNightState
    {
        Day,
        Night,
        Random,
    }

    /// <summary>Unix seconds at which the opening interlude handed over; 0 until then.</summary>
    public long GameStartTime { get; protected set; }

    /// <summary>The hints that this visit still allows. A negative count never runs out.</summary>
    public int HintCount { get; protected set; }

    protected static GameFollow Follow => GameFollow.GetSingleton();

    /// <summary>Tells the followers that a scene of a run is over, for the run's main scene: its mission, its time, its end.</summary>
    /// <param name="playTime">What the scene's clock showed, as the run counts it: whole seconds, or milliseconds.</param>
    protected static void ReportRunScene(SceneInfo main, JsonData playTime)
    {
        Follow.OnSceneMissionCompleted(main);
        Follow.UserData[GameFollow.UserData_ScenePlayTime] = playTime;
        Follow.OnSceneLeave(main);
    }

    protected static Myself Me => Myself.GetSingleton();

    protected SceneInfo SceneInfo => SceneRoot.SceneInfo;

    protected SceneData SceneData => SceneRoot.SceneData;

    /// <summary>The keys newly found in this visit.</summary>
    protected int mFoundLast { get; set; }

    /// <summary>The Unix seconds of recent taps, for a logic that guards against frantic tapping.</summary>
    protected List<long> mClickRecordList { get; } = [];

    /// <summary>Keys by name, for a logic that keeps its own account of them.</summary>
    protected Dictionary<string, Node> mSceneItemMap { get; } = [];

    protected long SecondsPlayed => GameStartTime == 0 ? 0 : DateTimeUtil.GetTimeStamp() - GameStartTime;

    /// <summary>The moon that exactly so many keys win, from 1; otherwise -1.</summary>
    public int GetMoonLevel(int count)
    {
        var index = SceneInfo.MoonLevels.ToList().IndexOf(count);
        return index < 0 ? -1 : index + 1;
    }

    /// <summary>The key that a hint would point at.</summary>
    public virtual Actor? GetNoFoundActor() => SceneRoot.KeyActorList.Find(actor => !SceneData.GetKey(actor.Name).beFound);

    protected override void OnInitial()
    {
        Listen(EventName_SceneInitial, _OnSceneInitial);
        Listen(EventName_HintFindoutInitial, OnHintFindoutInitial);
        Listen(EventName_ActorBeFound, OnActorBeFound);
        Listen(EventName_PostEndInterlude, OnPostEndInterlude);
        Listen(EventName_PostBeginInterlude, OnPostBeginInterlude);
    }

    protected override void OnRelease()
    {
        Follow.UserData[GameFollow.UserData_ScenePlayTime] = SecondsPlayed;
        Follow.OnSceneLeave(SceneInfo);
    }

    /// <param name="data">The node of the HUD's hint button.</param>
    protected virtual void OnHintFindoutInitial(object? data) => ((Node)data!).Active = SceneInfo.Hint != 0;

    protected virtual void OnPostBeginInterlude(object? data) => GameStartTime = DateTimeUtil.GetTimeStamp();

    protected virtual void OnPostEndInterlude(object? data) => OnPostMissionCompleted();

    protected virtual void OnPreMissionCompleted(int count, Actor actor)
    {
    }

    protected virtual void OnPostMissionCompleted() => Follow.OnSceneMissionCompleted(SceneInfo);

    protected virtual void OnPreAllCompleted(int count, Actor actor)
    {
    }

    protected virtual void OnPostAllCompleted() => Follow.OnSceneAllCompleted(SceneInfo);

    private void _OnSceneInitial(object? data) => HintCount = SceneInfo.Hint;
}
