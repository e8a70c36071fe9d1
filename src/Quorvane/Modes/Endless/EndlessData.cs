namespace Quorvane.Modes;

/// <summary>
/// One endless or garbage run: one sub-scene of the main scene's relation, drawn when the run begins, played until its clock
/// runs out. The logic counts the finds and the props into it, and writes the results on the main scene's record.
/// </summary>
public sealed class EndlessData : IModeData
{
    private readonly int mTargetSceneId;
    private readonly SceneManager.RelationInfo mRelationInfo;

    /// <exception cref="InvalidOperationException">The main scene has no row, or no sub-scene to play.</exception>
    public EndlessData(int targetSceneId, long rankRefreshTime)
    {
        (RankRefreshTime, FoundKeyActorCount, mTargetSceneId) = (rankRefreshTime, 0, targetSceneId);
        var catalogue = SceneManager.GetSingleton();
        MainSceneInfo = catalogue.GetSceneInfo(targetSceneId)
            ?? throw new InvalidOperationException($"There is no scene {targetSceneId}.");
        MainSceneData = Myself.GetSingleton().PlayerData.GetOrNewScene(MainSceneInfo.SceneName)
            ?? throw new InvalidOperationException($"Scene {targetSceneId} keeps no record.");
        mRelationInfo = catalogue.GetRelationInfo(targetSceneId) is { SubSceneId.Length: > 0 } relation
            ? relation
            : throw new InvalidOperationException($"Scene {targetSceneId} has no sub-scene to play.");

        var settings = GameSetting.GetSingleton();
        (PropHintCount, PropHalfCount, PropExtraTimeCount) =
            (settings.EndlessPropHintCount, settings.EndlessPropHalfCount, settings.EndlessPropExtraTimeCount);
        RandSubSceneList();
    }

    public SceneInfo MainSceneInfo { get; }

    public SceneData MainSceneData { get; }

    /// <summary>Unix seconds at which the current rank week ends, as the game server told the lobby; 0 when it did not.</summary>
    public long RankRefreshTime { get; set; }

    /// <summary>The start of the current rank week; below 1 when no week is known.</summary>
    public long RankBeginTime => RankRefreshTime - RunRecords.RankWeekSeconds;

    public int PropHintCount { get; set; }

    public int PropHalfCount { get; set; }

    public int PropExtraTimeCount { get; set; }

    public int FoundKeyActorCount { get; set; }

    /// <summary>The sub-scene that the run plays, drawn when the run began.</summary>
    public int CurrentSceneId => mRelationInfo.SubSceneId[0];

    /// <summary>
    /// Whether a main scene has a row and names sub-scenes that the catalogue knows, so that a run of it can start. What is
    /// missing is logged.
    /// </summary>
    public static bool CanStart(int targetSceneId)
    {
        var catalogue = SceneManager.GetSingleton();
        var subScenes = catalogue.GetRelationInfo(targetSceneId)?.SubSceneId ?? [];
        var missing = subScenes.Where(id => catalogue.GetSceneInfo(id) is null).ToList();
        if (catalogue.GetSceneInfo(targetSceneId) is not null && subScenes.Length > 0 && missing.Count == 0)
        {
            return true;
        }

        Log.Error($"The endless run of scene {targetSceneId} cannot start: its relation names "
            + (subScenes.Length == 0 ? "no sub-scene." : "the missing scenes " + string.Join(",", missing) + "."));
        return false;
    }

    public ISwitchTarget GetNextSceneTarget(Action? onFadeIn) => new ModeSwitchTarget(this, onFadeIn);

    /// <summary>
    /// Shuffles the catalogue's own list of the sub-scenes, by as many swaps of two random places as there are of them, so
    /// that the next run, and every other reader of the relation, starts from the new order.
    /// </summary>
    public void RandSubSceneList() => MathUtility.GetRand(mRelationInfo.SubSceneId);

    /// <summary>
    /// Writes the finds so far on the main scene's record: the best ever only grows, and the week's result is replaced by any
    /// count when it belongs to an earlier week, else only by a larger one. Without a known week, no week result is written.
    /// </summary>
    public void SaveSceneData() => RunRecords.RecordCount(MainSceneData, FoundKeyActorCount, RankBeginTime);
}
