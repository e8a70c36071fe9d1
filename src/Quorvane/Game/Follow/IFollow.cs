namespace Quorvane.Game;

/// <summary>
/// Hears what <see cref="GameFollow"/> announces. A component implements the operations that it cares about; a plain class
/// derives from <see cref="FollowBase"/>.
/// </summary>
public interface IFollow
{
    void OnGameStart() { }

    /// <summary>The title window is ready for the tap that starts the game.</summary>
    void OnOpeningWindow() { }

    void OnSceneEnter(SceneInfo info) { }

    /// <summary>The raiser has just stored <see cref="GameFollow.UserData_ScenePlayTime"/>.</summary>
    void OnSceneLeave(SceneInfo info) { }

    void OnUseHint(SceneInfo info) { }

    void OnOpenShop() { }

    void OnBuyStaminaByGold() { }

    /// <summary>Enough keys are found to win the scene.</summary>
    void OnSceneMissionCompleted(SceneInfo info) { }

    /// <summary>Every key of the scene is found.</summary>
    void OnSceneAllCompleted(SceneInfo info) { }

    /// <summary>The player asks for a ticket; the ad that pays for it is yet to be shown.</summary>
    void OnGetAdTicket() { }

    void OnWxShare(SocialShareType type) { }

    void OnUseAdTicket(int count) { }

    /// <summary>An ad has earned its reward. There is no <paramref name="info"/> outside scenes.</summary>
    void OnWatchAd(FollowWatchAdType type, SceneInfo? info) { }

    /// <summary>There is no <paramref name="scenename"/> outside scenes.</summary>
    void OnGoldChange(string? scenename, ResChangeLocation place, OperatorType type, uint count) { }

    void OnActorFindout(SceneInfo info, string actorName) { }

    /// <summary>A scene turns from day to night, or back.</summary>
    void OnSwitchSceneTime() { }

    /// <summary>The main window or the scene selector is created.</summary>
    void OnEnterSceneSelector() { }

    void OnBuyHintByGold() { }

    void OnMoonLevelUp(SceneInfo info, int level) { }

    void OnAdNoReady(int type) { }

    void OnFindGhost(string ghostId) { }

    void OnWxLogin() { }

    void OnLevelUp(uint level) { }

    void OnHomeBolckUnlock(HomeBlock home) { }

    /// <summary>The repair of a furniture spot starts.</summary>
    void OnMarkRepair(string markName) { }

    void OnMarkChangePattern(string markName) { }

    /// <summary>The tree is watered.</summary>
    void OnTreeLevelUp() { }

    void OnExpChange(string? scenename, ResChangeLocation place, OperatorType type, uint count) { }

    /// <summary>The sign-in of day <paramref name="type"/> pays <paramref name="ad"/> times its award.</summary>
    void OnSignIn(int type, int ad) { }

    void OnPlayerRename(string oldName, string newName) { }

    /// <summary>A milestone of achievement points is claimed.</summary>
    void OnGetAchievementAward(int achId, int achPoint) { }

    void OnAvatarDress(uint itemId, uint oldItem) { }

    /// <summary>Adds one to an achievement counter, and tests its achievements.</summary>
    void OnSpecifyCheckName(string checkname) { }

    /// <summary>Adds one to an achievement counter, without a test.</summary>
    void OnSpecifyCheckNameSave(string checkname) { }

    /// <summary>Sets an achievement counter, without a test.</summary>
    void OnSpecifyCheckNameSet(string checkname, int count) { }

    /// <summary>Sets an achievement counter, and tests its achievements.</summary>
    void OnSpecifyCheckName(string checkname, int count) { }
}
