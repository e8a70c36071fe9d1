namespace Quorvane.Modes;

/// <summary>
/// An adventure run: rounds against one countdown, each in a scene or with a prop that the player picked out of three.
/// The lobby makes it, the ready window fills in the next pick, and each round's logic carries the time left over.
/// </summary>
public sealed class AdventureData : IModeData
{
    /// <summary>The rounds that the ready window offers at a time, and so the fewest that a run needs.</summary>
    public const int OfferedScenes = 3;

    private readonly int mTargetSceneId;

    // The relation's rounds, shuffled anew for every offer.
    private readonly int[] mPool;

    /// <param name="targetSceneId">The adventure's main scene, whose relation lists the rounds.</param>
    /// <param name="rankRefreshTime">Unix seconds of the weekly rank list's next refresh.</param>
    public AdventureData(int targetSceneId, long rankRefreshTime)
    {
        var catalogue = SceneManager.GetSingleton();
        mTargetSceneId = targetSceneId;
        RankRefreshTime = rankRefreshTime;
        MainSceneInfo = catalogue.GetSceneInfo(targetSceneId)
            ?? throw new ArgumentException($"No scene {targetSceneId} for an adventure.", nameof(targetSceneId));
        MainSceneData = Myself.GetSingleton().PlayerData.GetOrNewScene(MainSceneInfo.SceneName)!;
        // Not a copy: the catalogue's own rounds are shuffled, and keep their order for the next run.
        mPool = catalogue.GetRelationInfo(targetSceneId)?.SubSceneId ?? [];
        RemainTime = MainSceneInfo.LimitedTime;
    }

    /// <summary>Seconds on the countdown when the next round starts.</summary>
    public int RemainTime { get; set; }

    /// <summary>The round being played, from 1; the rounds won are one fewer.</summary>
    public int FinishedSceneCount { get; set; } = 1;

    public SceneInfo MainSceneInfo { get; set; }

    public SceneData MainSceneData { get; set; }

    public long RankRefreshTime { get; set; }

    /// <summary>The start of the rank week that the run counts in.</summary>
    public long RankBeginTime => RankRefreshTime - RunRecords.RankWeekSeconds;

    /// <summary>The prop to hand in the next round.</summary>
    public SceneLogicBase.GamePropType CurrentGamePropType { get; set; }

    /// <summary>The scene of the next round; 0 until the player has picked.</summary>
    public int CurrentSceneId { get; set; }

    /// <summary>The main scene, which stands for the run in records and ranks.</summary>
    public int TargetSceneId => mTargetSceneId;

    /// <summary>The rounds there are to offer.</summary>
    public IReadOnlyList<int> Pool => mPool;

    /// <summary>A relation with fewer rounds than an offer holds cannot start a run.</summary>
    public static bool HasEnoughScenes(int mainSceneId, int count) =>
        SceneManager.GetSingleton().GetRelationInfo(mainSceneId)?.SubSceneId.Length >= count;

    public void SetChooseByUser(int sceneId, SceneLogicBase.GamePropType prop) => (CurrentGamePropType, CurrentSceneId) = (prop, sceneId);

    /// <summary>
    /// Shuffles the rounds and offers <paramref name="count"/> of them that follow each other in the new order; null when
    /// there are fewer. An offer of all of them is the pool itself.
    /// </summary>
    public int[]? GenerateRandomScene(int count)
    {
        var length = mPool.Length;
        if (length < count)
        {
            return null;
        }

        MathUtility.GetRand(mPool);
        if (count == length)
        {
            return mPool;
        }

        // The last possible start is never drawn, as the offer has always been made.
        var start = Rng.Range(0, length - count);
        return mPool[start..(start + count)];
    }

    /// <summary>Shuffles the props on offer in place; the ready window offers the first of them.</summary>
    public void GenerateRandomProp(SceneLogicBase.GamePropType[] propList) => MathUtility.GetRand(propList);

    public ISwitchTarget GetNextSceneTarget(Action? onFadeIn) => new ModeSwitchTarget(this, onFadeIn);
}
