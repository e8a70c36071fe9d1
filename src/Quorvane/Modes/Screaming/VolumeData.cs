namespace Quorvane.Modes;

/// <summary>
/// The state of a shout-out run: its clock, the scene being played and the order of the main scene's sub-scenes, which are
/// played round by round and again from the first when the run is longer than the list.
/// </summary>
public sealed class VolumeData : IModeData
{
    private readonly int mTargetSceneId;
    private readonly SceneManager.RelationInfo mRelationInfo;

    /// <param name="targetSceneId">The main scene, whose relation row lists the sub-scenes. The lobby checks that it has one.</param>
    /// <param name="rankRefreshTime">The end of the current rank week, in Unix seconds.</param>
    /// <param name="maxSceneCount">The scenes of one run.</param>
    public VolumeData(int targetSceneId, long rankRefreshTime, int maxSceneCount)
    {
        RankRefreshTime = rankRefreshTime;
        mTargetSceneId = targetSceneId;
        UseHintCount = 0;
        FinishedSceneCount = 1;
        MaxSceneCount = maxSceneCount;
        var catalogue = SceneManager.GetSingleton();
        MainSceneInfo = catalogue.GetSceneInfo(targetSceneId)
            ?? throw new ArgumentException($"There is no scene {targetSceneId} to run.", nameof(targetSceneId));
        MainSceneData = Myself.GetSingleton().PlayerData.GetOrNewScene(MainSceneInfo.SceneName)!;
        mRelationInfo = catalogue.GetRelationInfo(targetSceneId) is { SubSceneId.Length: > 0 } relation
            ? relation
            : throw new ArgumentException($"Scene {targetSceneId} lists no scenes to run.", nameof(targetSceneId));
        AccumulateTime = 0;
        RandSubSceneList();
    }

    /// <summary>The seconds played in the run's finished scenes, as its clock showed them.</summary>
    public float AccumulateTime { get; set; }

    /// <summary>The scene being played, from 1; past <see cref="MaxSceneCount"/> once the last is won.</summary>
    public int FinishedSceneCount { get; set; }

    public int MaxSceneCount { get; set; }

    public int UseHintCount { get; set; }

    public SceneInfo MainSceneInfo { get; set; }

    /// <summary>The record of the main scene, which keeps the run's best time and that of the rank week.</summary>
    public SceneData MainSceneData { get; set; }

    public long RankRefreshTime { get; set; }

    /// <summary>The round banner waits for a tap before the clock runs.</summary>
    public bool WaitClickOfUser { get; set; }

    /// <summary>The place in the sub-scene list of the scene to load next: a position, not a scene id.</summary>
    public int CurrentSceneId { get; set; }

    /// <summary>The start of the rank week.</summary>
    public long RankBeginTime => RankRefreshTime - RunRecords.RankWeekSeconds;

    /// <summary>The main scene.</summary>
    public int TargetSceneId => mTargetSceneId;

    /// <summary>The scene that the next target loads, which is what a run's target asks of its data.</summary>
    int IModeData.CurrentSceneId => GetCurrentSceneId();

    /// <summary>Seconds as whole milliseconds, as the records keep run times: the same as a pass-through run's.</summary>
    public static uint Float2UInt(float v) => PassThroughData.Float2UInt(v);

    public static float UInt2Float(uint v) => PassThroughData.UInt2Float(v);

    /// <summary>
    /// Swaps two places drawn at random, as often as there are scenes. It works on the catalogue's row, so the next run
    /// starts from this order.
    /// </summary>
    public void RandSubSceneList() => MathUtility.GetRand(mRelationInfo.SubSceneId);

    public int GetFirstSceneId() => mRelationInfo.SubSceneId[0];

    public int GetCurrentSceneId() => mRelationInfo.SubSceneId[CurrentSceneId];

    /// <summary>Moves on to the next place in the list, and round to its start after the last.</summary>
    public void GetNextSubSceneId()
    {
        CurrentSceneId++;
        if (CurrentSceneId >= mRelationInfo.SubSceneId.Length)
        {
            CurrentSceneId = 0;
        }
    }

    /// <summary>A target for the scene at the cursor, which then moves on. <paramref name="onFadeIn"/> is not used.</summary>
    public ISwitchTarget GetNextSceneTarget(Action? onFadeIn)
    {
        var target = new VolumeSceneTarget(this);
        GetNextSubSceneId();
        return target;
    }
}
