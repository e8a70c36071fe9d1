using System.Collections.Immutable;

namespace Quorvane.Game;

/// <summary>
/// The hub of game-wide events. It passes each call to its followers at once, in the order of their registration, and
/// catches nothing. A follower may raise another event, which reaches everyone before the first goes on.
/// </summary>
public sealed class GameFollow : Singleton<GameFollow>, IFollow
{
    /// <summary>The member of <see cref="UserData"/> that holds how long the scene being left was played.</summary>
    public const string UserData_ScenePlayTime = nameof(UserData_ScenePlayTime);

    // Immutable, so that a follower who comes or goes does not disturb a broadcast under way.
    private ImmutableArray<IFollow> mFollowList = [];

    /// <summary>What a raiser leaves for the followers, beside an event's arguments.</summary>
    public JsonData UserData { get; } = new();

    /// <summary>In the order in which an event reaches them.</summary>
    public IReadOnlyList<IFollow> Followers => mFollowList;

    public void RegisterFollow(IFollow follow) => mFollowList = mFollowList.Add(follow);

    /// <summary>Takes back one registration, if there is any.</summary>
    public void UnregisterFollow(IFollow follow) => mFollowList = mFollowList.Remove(follow);

    public void OnGameStart() => Broadcast(follow => follow.OnGameStart());

    public void OnOpeningWindow() => Broadcast(follow => follow.OnOpeningWindow());

    public void OnSceneEnter(SceneInfo info) => Broadcast(follow => follow.OnSceneEnter(info));

    public void OnSceneLeave(SceneInfo info) => Broadcast(follow => follow.OnSceneLeave(info));

    public void OnUseHint(SceneInfo info) => Broadcast(follow => follow.OnUseHint(info));

    public void OnOpenShop() => Broadcast(follow => follow.OnOpenShop());

    public void OnBuyStaminaByGold() => Broadcast(follow => follow.OnBuyStaminaByGold());

    public void OnSceneMissionCompleted(SceneInfo info) => Broadcast(follow => follow.OnSceneMissionCompleted(info));

    public void OnSceneAllCompleted(SceneInfo info) => Broadcast(follow => follow.OnSceneAllCompleted(info));

    public void OnGetAdTicket() => Broadcast(follow => follow.OnGetAdTicket());

    public void OnWxShare(SocialShareType type) => Broadcast(follow => follow.OnWxShare(type));

    public void OnUseAdTicket(int count) => Broadcast(follow => follow.OnUseAdTicket(count));

    public void OnWatchAd(FollowWatchAdType type, SceneInfo? info) => Broadcast(follow => follow.OnWatchAd(type, info));

    public void OnGoldChange(string? scenename, ResChangeLocation place, OperatorType type, uint count) =>
        Broadcast(follow => follow.OnGoldChange(scenename, place, type, count));

    public void OnActorFindout(SceneInfo info, string actorName) => Broadcast(follow => follow.OnActorFindout(info, actorName));

    public void OnSwitchSceneTime() => Broadcast(follow => follow.OnSwitchSceneTime());

    public void OnEnterSceneSelector() => Broadcast(follow => follow.OnEnterSceneSelector());

    public void OnBuyHintByGold() => Broadcast(follow => follow.OnBuyHintByGold());

    public void OnMoonLevelUp(SceneInfo info, int level) => Broadcast(follow => follow.OnMoonLevelUp(info, level));

    public void OnAdNoReady(int type) => Broadcast(follow => follow.OnAdNoReady(type));

    public void OnFindGhost(string ghostId) => Broadcast(follow => follow.OnFindGhost(ghostId));

    public void OnWxLogin() => Broadcast(follow => follow.OnWxLogin());

    public void OnLevelUp(uint level) => Broadcast(follow => follow.OnLevelUp(level));

    public void OnHomeBolckUnlock(HomeBlock home) => Broadcast(follow => follow.OnHomeBolckUnlock(home));

    public void OnMarkRepair(string markName) => Broadcast(follow => follow.OnMarkRepair(markName));

    public void OnMarkChangePattern(string markName) => Broadcast(follow => follow.OnMarkChangePattern(markName));

    public void OnTreeLevelUp() => Broadcast(follow => follow.OnTreeLevelUp());

    public void OnExpChange(string? scenename, ResChangeLocation place, OperatorType type, uint count) =>
        Broadcast(follow => follow.OnExpChange(scenename, place, type, count));

    public void OnSignIn(int type, int ad) => Broadcast(follow => follow.OnSignIn(type, ad));

    public void OnPlayerRename(string oldName, string newName) => Broadcast(follow => follow.OnPlayerRename(oldName, newName));

    public void OnGetAchievementAward(int achId, int achPoint) =>
        Broadcast(follow => follow.OnGetAchievementAward(achId, achPoint));

    public void OnAvatarDress(uint itemId, uint oldItem) => Broadcast(follow => follow.OnAvatarDress(itemId, oldItem));

    public void OnSpecifyCheckName(string checkname) => Broadcast(follow => follow.OnSpecifyCheckName(checkname));

    public void OnSpecifyCheckNameSave(string checkname) => Broadcast(follow => follow.OnSpecifyCheckNameSave(checkname));

    public void OnSpecifyCheckNameSet(string checkname, int count) =>
        Broadcast(follow => follow.OnSpecifyCheckNameSet(checkname, count));

    public void OnSpecifyCheckName(string checkname, int count) =>
        Broadcast(follow => follow.OnSpecifyCheckName(checkname, count));

    private void Broadcast(Action<IFollow> tell)
    {
        foreach (var follow in mFollowList)
        {
            tell(follow);
        }
    }
}
