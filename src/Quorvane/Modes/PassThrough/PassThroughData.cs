namespace Quorvane.Modes;

/// <summary>
/// A pass-through run: a fixed number of the main scene's sub-scenes, played back to back against one clock that counts
/// up. The run's result is its time, lower being better, kept in milliseconds on the main scene's record.
/// </summary>
public sealed class PassThroughData : IModeData
{
    /// <summary>The ghost that the first finished run brings.</summary>
    public const string GhostId = "30";

    private readonly int mTargetSceneId;
    private readonly SceneManager.RelationInfo mRelationInfo;
    private int mRelationIndex;

    /// <param name="targetSceneId">The main scene, whose relation row lists the sub-scenes.</param>
    /// <param name="rankRefreshTime">Unix seconds of the weekly rank list's next refresh, as the server gave it.</param>
    /// <param name="maxSceneCount">The scenes in a run.</param>
    /// <exception cref="InvalidOperationException">The main scene has no row, no record or no sub-scene.</exception>
    public PassThroughData(int targetSceneId, long rankRefreshTime, int maxSceneCount)
    {
        mTargetSceneId = targetSceneId;
        RankRefreshTime = rankRefreshTime;
        MaxSceneCount = maxSceneCount;
        FinishedSceneCount = 1;
        var catalogue = SceneManager.GetSingleton();
        MainSceneInfo = catalogue.GetSceneInfo(targetSceneId)
            ?? throw new InvalidOperationException($"There is no scene {targetSceneId} for a pass-through run.");
        MainSceneData = Myself.GetSingleton().PlayerData.GetOrNewScene(MainSceneInfo.SceneName)
            ?? throw new InvalidOperationException($"The scene {MainSceneInfo.SceneName} keeps no record.");
        mRelationInfo = FindRelation(targetSceneId, out var problem)
            ?? throw new InvalidOperationException(problem);
        AccumulateTime = 0;
        RandSubSceneList();
    }

    /// <summary>The run's clock when the current scene began; after each won scene, its reading then. In seconds.</summary>
    public float AccumulateTime { get; set; }

    /// <summary>The number of the scene being played, from 1.</summary>
    public int FinishedSceneCount { get; set; }

    public int MaxSceneCount { get; set; }

    public SceneInfo MainSceneInfo { get; set; }

    public SceneData MainSceneData { get; set; }

    /// <summary>Unix seconds of the next refresh of the weekly rank list.</summary>
    public long RankRefreshTime { get; set; }

    /// <summary>Whether the round banner waits for a tap. A pass-through run never does.</summary>
    public bool WaitClickOfUser { get; set; }

    /// <summary>Unix seconds at which the current rank week began.</summary>
    public long RankBeginTime => RankRefreshTime - RunRecords.RankWeekSeconds;

    /// <summary>The main scene, which stands for the run.</summary>
    public int TargetSceneId => mTargetSceneId;

    public int CurrentSceneId => mRelationInfo.SubSceneId[mRelationIndex];

    /// <summary>
    /// Moves on to the next sub-scene, round the list, and makes its target. A run therefore begins with the second id of
    /// the shuffled list, or with the only one.
    /// </summary>
    public ISwitchTarget GetNextSceneTarget(Action? onFadeIn)
    {
        mRelationIndex = (mRelationIndex + 1) % mRelationInfo.SubSceneId.Length;
        return new ModeSwitchTarget(this, onFadeIn);
    }

    /// <summary>
    /// The relation row that a run of this main scene plays, or null, with the reason, when it has none, lists no sub-scene
    /// or names one that the catalogue lacks. A lobby asks before it charges anything.
    /// </summary>
    public static SceneManager.RelationInfo? FindRelation(int mainSceneId, out string problem)
    {
        var catalogue = SceneManager.GetSingleton();
        var relation = catalogue.GetRelationInfo(mainSceneId);
        problem = relation switch
        {
            null => $"The scene {mainSceneId} has no relation row for a pass-through run.",
            { SubSceneId.Length: 0 } => $"The relation row of scene {mainSceneId} lists no sub-scene.",
            _ when relation.SubSceneId.Where(id => !catalogue.SceneInfos.Any(info => info.SceneId == id)).ToList() is [var missing, ..] =>
                $"The relation row of scene {mainSceneId} names scene {missing}, which does not exist.",
            _ => "",
        };
        return problem.Length == 0 ? relation : null;
    }

    /// <summary>Milliseconds as seconds, in single precision, as the rank lists show them.</summary>
    public static float UInt2Float(uint v) => (float)(double)v * 0.001f;

    /// <summary>Seconds as whole milliseconds, truncated. The times given are never negative.</summary>
    public static uint Float2UInt(float v) => (uint)(float)(v * 1000f);

    /// <summary>
    /// Shuffles the catalogue's own list in place, so that the next run starts from the order that this one leaves.
    /// </summary>
    private void RandSubSceneList() => MathUtility.GetRand(mRelationInfo.SubSceneId);
}
