/*
 * Turns game events into counter writes and triggers. Where a handler does both, the counter is
 * written first, because OnTrigger compares the stored values with the rows' targets at once. A
 * key that no row reads is dropped by the add and set calls. Many keys and triggers come from
 * nameof, so renaming a handler detaches it from the sheet's rows and from saved counters.
 */
namespace Quorvane.Home;

// What each event counts, and the trigger that it then raises. Events that are not here count nothing and raise nothing.
public sealed partial class AchievementFollow
{
    /// <summary>
    /// A scene named Attic, for example, is counted under OnSceneMissionCompleted_Attic, while the
    /// trigger stays the bare name.
    /// </summary>
    private const string MissionCompleted = nameof(OnSceneMissionCompleted) + "_";
    private const string AllCompleted = nameof(OnSceneAllCompleted) + "_";
    private const string ActorFindout = nameof(OnActorFindout) + "_";

    public override void OnOpeningWindow()
    {
        // The counter grows at most once a local day, but the trigger is raised at every opening.
        AchievementAddIntByDay(nameof(OnOpeningWindow), 1);
        OnTrigger(nameof(OnOpeningWindow));
    }

    /// <summary>
    /// Writes no counter, so rows on this trigger are checked against values that other calls have
    /// stored.
    /// </summary>
    public override void OnUseHint(SceneInfo info) => OnTrigger(nameof(OnUseHint));

    public override void OnBuyStaminaByGold() => Count(nameof(OnBuyStaminaByGold));

    public override void OnSceneMissionCompleted(SceneInfo info)
    {
        AchievementAddInt(MissionCompleted + info.SceneName, 1);
        AchievementAddInt(MissionCompleted + info.Type, 1);
        OnTrigger(nameof(OnSceneMissionCompleted));
    }

    public override void OnSceneAllCompleted(SceneInfo info)
    {
        AchievementAddInt(AllCompleted + info.SceneName, 1);
        OnTrigger(nameof(OnSceneAllCompleted));
    }

    public override void OnWxShare(SocialShareType type) => Count(nameof(OnWxShare));

    public override void OnUseAdTicket(int count)
    {
        AchievementAddInt(nameof(OnUseAdTicket), count);
        OnTrigger(nameof(OnUseAdTicket));
    }

    public override void OnWatchAd(FollowWatchAdType type, SceneInfo? info) => Count(nameof(OnWatchAd));

    public override void OnActorFindout(SceneInfo info, string actorName)
    {
        AchievementAddInt(ActorFindout + info.SceneName + "_" + actorName, 1);
        AchievementAddInt(ActorFindout + info.Type, 1);
        // Set and not added, since the star count is already a total; without player data it is 0.
        AchievementSetInt(nameof(OnActorFindout), Myself.GetSingleton().PlayerData?.GetTotalStarCount() ?? 0);
        OnTrigger(nameof(OnActorFindout));
    }

    public override void OnSwitchSceneTime() => Count(nameof(OnSwitchSceneTime));

    public override void OnEnterSceneSelector() => Count(nameof(OnEnterSceneSelector));

    /// <summary>The level is the latest of any scene, so it may go down.</summary>
    public override void OnMoonLevelUp(SceneInfo info, int level)
    {
        AchievementSetInt(nameof(OnMoonLevelUp), level);
        OnTrigger(nameof(OnMoonLevelUp));
    }

    public override void OnFindGhost(string ghostId) => OnTrigger(nameof(OnFindGhost));

    public override void OnWxLogin()
    {
        // Stays at 1 however often the player logs in.
        AchievementSetInt(nameof(OnWxLogin), 1);
        OnTrigger(nameof(OnWxLogin));
    }

    public override void OnSpecifyCheckName(string checkname) => Count(checkname);

    /// <summary>
    /// Raises no trigger, so a row that reaches its target here unlocks only when its own trigger
    /// is next raised.
    /// </summary>
    public override void OnSpecifyCheckNameSave(string checkname) => AchievementAddInt(checkname, 1);

    public override void OnSpecifyCheckNameSet(string checkname, int count) => AchievementSetInt(checkname, count);

    public override void OnSpecifyCheckName(string checkname, int count)
    {
        AchievementSetInt(checkname, count);
        OnTrigger(checkname);
    }

    /// <summary>Adds one to the counter of the name, and raises the trigger of the same name.</summary>
    private void Count(string name)
    {
        AchievementAddInt(name, 1);
        OnTrigger(name);
    }
}
