namespace Quorvane.Modes;

/// <summary>
/// One survival run: rounds against one countdown, whose seconds left at each won round, and a bonus, are the next round's.
/// The rounds are the main scene's sub-scenes, shuffled once a run and played round and round in that order.
/// </summary>
public sealed class SurvivalData
{
    private readonly int mTargetSceneId;
    private readonly SceneManager.RelationInfo mRelationInfo;
    private int mCurrentSubSceneIndex;

    /// <summary>Starts a run of the main scene. Ask <see cref="CheckRun"/> first: a scene that cannot be run throws.</summary>
    /// <param name="rankRefreshTime">Unix seconds at which the weekly rank list refreshes next, as the game server told.</param>
    public SurvivalData(int targetSceneId, long rankRefreshTime)
    {
        RankRefreshTime = rankRefreshTime;
        mTargetSceneId = targetSceneId;
        FinishedSceneCount = 1;
        RemainExtendTimes = GameSetting.GetSingleton().SurvivalExtendTimes - 1;
        var catalogue = SceneManager.GetSingleton();
        MainSceneInfo = catalogue.GetSceneInfo(targetSceneId)
            ?? throw new InvalidOperationException(CheckRun(targetSceneId));
        MainSceneData = Myself.GetSingleton().PlayerData.GetOrNewScene(MainSceneInfo.SceneName)!;
        mRelationInfo = catalogue.GetRelationInfo(targetSceneId) is { SubSceneId.Length: > 0 } relation
            ? relation
            : throw new InvalidOperationException(CheckRun(targetSceneId));
        RemainTime = MainSceneInfo.LimitedTime;
        RandSubSceneList();
    }

    /// <summary>Seconds on the countdown when the next round starts.</summary>
    public int RemainTime { get; set; }

    /// <summary>Extensions still allowed in this run, less one: at 0 the next is the last, and at -1 none is left.</summary>
    public int RemainExtendTimes { get; set; }

    /// <summary>The round being played, from 1; so the rounds won are one fewer.</summary>
    public int FinishedSceneCount { get; set; }

    public SceneInfo MainSceneInfo { get; set; }

    /// <summary>The main scene's record, which keeps the run's best.</summary>
    public SceneData MainSceneData { get; set; }

    public long RankRefreshTime { get; set; }

    /// <summary>Whether the round banner waits for a tap. Survival rounds never do.</summary>
    public bool WaitClickOfUser { get; set; }

    /// <summary>Unix seconds at which the current rank week began.</summary>
    public long RankBeginTime => RankRefreshTime - RunRecords.RankWeekSeconds;

    public int TargetSceneId => mTargetSceneId;

    /// <summary>Why a run of the scene cannot start, or null when it can: it needs a row, and a relation with a round.</summary>
    public static string? CheckRun(int mainSceneId)
    {
        var catalogue = SceneManager.GetSingleton();
        if (catalogue.GetSceneInfo(mainSceneId) is null)
        {
            return $"No found sceneId:{mainSceneId}";
        }

        return catalogue.GetRelationInfo(mainSceneId) is { SubSceneId.Length: > 0 }
            ? null
            : $"Survival scene {mainSceneId} has no relation with a round to play.";
    }

    /// <summary>Shuffles the pool in place, as many swaps of two random places as it has rounds.</summary>
    public void RandSubSceneList() => MathUtility.GetRand(mRelationInfo.SubSceneId);

    public int GetFirstSceneId() => mRelationInfo.SubSceneId[0];

    public int GetCurrentSceneId() => mRelationInfo.SubSceneId[mCurrentSubSceneIndex];

    /// <summary>The round under the cursor; the cursor then moves on, back to the first after the last.</summary>
    public int GetNextSubSceneId()
    {
        var id = GetCurrentSceneId();
        mCurrentSubSceneIndex = (mCurrentSubSceneIndex + 1) % mRelationInfo.SubSceneId.Length;
        return id;
    }

    /// <summary>The next round's target. The round just won is under the cursor, so the cursor moves on first.</summary>
    public ISwitchTarget GetNextSceneTarget()
    {
        GetNextSubSceneId();
        return new SurvivalSubSceneTarget(this);
    }
}
