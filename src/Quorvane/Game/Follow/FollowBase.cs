/*
 * Gives the events of IFollow empty virtual bodies, so a derived class overrides just those it
 * needs and loses nothing by not calling the base. It keeps no state and sets no order between
 * events. An event added to IFollow without a default body needs an empty one here too, or this
 * class stops compiling.
 */
namespace Quorvane.Game;

/// <summary>A follower that ignores every event but those that a derived class overrides.</summary>
public class FollowBase : IFollow
{
    public virtual void OnGameStart() { }

    public virtual void OnOpeningWindow() { }

    public virtual void OnSceneEnter(SceneInfo info) { }

    public virtual void OnSceneLeave(SceneInfo info) { }

    public virtual void OnUseHint(SceneInfo info) { }

    public virtual void OnOpenShop() { }

    public virtual void OnBuyStaminaByGold() { }

    public virtual void OnSceneMissionCompleted(SceneInfo info) { }

    public virtual void OnSceneAllCompleted(SceneInfo info) { }

    public virtual void OnGetAdTicket() { }

    public virtual void OnWxShare(SocialShareType type) { }

    public virtual void OnUseAdTicket(int count) { }

    /// <summary>
    /// The scene may be null here, unlike in the scene events above, so an override must check it
    /// before use.
    /// </summary>
    public virtual void OnWatchAd(FollowWatchAdType type, SceneInfo? info) { }

    /// <summary>
    /// The count is unsigned, so its sign cannot tell a gain from a loss; an override has to look
    /// at the operator type. The scene name may be null.
    /// </summary>
    public virtual void OnGoldChange(string? scenename, ResChangeLocation place, OperatorType type, uint count) { }

    public virtual void OnActorFindout(SceneInfo info, string actorName) { }

    public virtual void OnSwitchSceneTime() { }

    public virtual void OnEnterSceneSelector() { }

    public virtual void OnBuyHintByGold() { }

    public virtual void OnMoonLevelUp(SceneInfo info, int level) { }

    public virtual void OnAdNoReady(int type) { }

    public virtual void OnFindGhost(string ghostId) { }

    public virtual void OnWxLogin() { }

    public virtual void OnLevelUp(uint level) { }

    public virtual void OnHomeBolckUnlock(HomeBlock home) { }

    public virtual void OnMarkRepair(string markName) { }

    public virtual void OnMarkChangePattern(string markName) { }

    public virtual void OnTreeLevelUp() { }

    public virtual void OnExpChange(string? scenename, ResChangeLocation place, OperatorType type, uint count) { }

    public virtual void OnSignIn(int type, int ad) { }

    public virtual void OnPlayerRename(string oldName, string newName) { }

    public virtual void OnGetAchievementAward(int achId, int achPoint) { }

    public virtual void OnAvatarDress(uint itemId, uint oldItem) { }

    public virtual void OnSpecifyCheckName(string checkname) { }

    public virtual void OnSpecifyCheckNameSave(string checkname) { }

    public virtual void OnSpecifyCheckNameSet(string checkname, int count) { }

    /// <summary>
    /// A separate overload: overriding the one that takes the name alone leaves calls with a count
    /// ignored.
    /// </summary>
    public virtual void OnSpecifyCheckName(string checkname, int count) { }
}
