using System.Globalization;
using static Quorvane.Scenes.SceneManager;

namespace Quorvane.Game;

// The goals that win ghosts. A goal in the settings is a ghost id, followed by the count to reach.
public partial class GhostManager
{
    /// <summary>The achievement counter of watched ads. It is kept only while an achievement names it.</summary>
    private const string AdCounter = "OnWatchAd";

    private static GameSetting Settings => GameSetting.GetSingleton();

    /// <summary>Announces a ghost that is still to be found, when the player's count has reached the sheet's.</summary>
    public void OnCheckCountIsEnough<T>(T player, T sheet, string ghostid)
        where T : IComparable<T>
    {
        if (!CheckIsFound(ghostid) && player.CompareTo(sheet) >= 0)
        {
            GameFollow.GetSingleton().OnFindGhost(ghostid);
        }
    }

    public void OnWatchAd(FollowWatchAdType type, SceneInfo? info)
    {
        var counter = Myself.GetSingleton().AchievementData.Find(AdCounter)?.ToString();
        CheckGoal(int.TryParse(counter, CultureInfo.InvariantCulture, out var ads) ? ads : 0, Settings.GhostWhenAdEnough);
    }

    public void OnEnterSceneSelector()
    {
        CheckAllMoons(MoonSceneType.MST_Yellow, Settings.NormalSceneCompletedGhost[0]);
        CheckAllMoons(MoonSceneType.MST_Red, Settings.SecondSceneCompletedGhost[0]);
        CheckAllMoons(MoonSceneType.MST_Blue, Settings.ThirdSceneCompletedGhost[0]);
        foreach (var (sceneName, ghostId) in SceneGhost.Members)
        {
            if (SceneManager.GetSingleton().GetSceneInfo(sceneName) is { } info && Record.GetScene(sceneName) is { } scene)
            {
                OnCheckCountIsEnough(scene.GetMoonLevel(), info.GetMoonMaxLevel(), (string)ghostId);
            }
        }
    }

    /// <summary>Checks the goals that no event announces: visits to the runs, and the moons and gold held.</summary>
    public void OnEnterMainWindow()
    {
        CheckGoal(Record.GetOrNewScene("survivalmode")?.enter ?? 0, Settings.GhostSurvivalGoal);
        CheckGoal(Record.GetOrNewScene("towermode")?.enter ?? 0, Settings.GhostTowerGoal);
        CheckGoal(Record.GetPlayerMoonCount(MoonSceneType.MST_Yellow), Settings.GhostYellowMoon);
        CheckGoal(Record.GetPlayerMoonCount(MoonSceneType.MST_Red), Settings.GhostRedMoon);
        CheckGoal(Record.gold, Settings.GhostGoldFree);
    }

    public void OnLevelUp(uint level)
    {
        CheckGoal(level, Settings.PlayerLevelUnLockGhost);
        CheckGoal(level, Settings.PlayerLevelUnLockGhost, at: 2);
    }

    public void OnHomeBolckUnlock(HomeBlock home) => CheckGoal(Record.homeBlockMap.Count, Settings.UnLockBlockGhost);

    private void CheckGoal(long reached, IReadOnlyList<string> goals, int at = 0) =>
        OnCheckCountIsEnough(reached, long.Parse(goals[at + 1], CultureInfo.InvariantCulture), goals[at]);

    private void CheckAllMoons(MoonSceneType type, string ghostId)
    {
        // Having all the moons of a colour that no scene offers is no feat.
        if (Record.GetSheetMoonCount(type) is > 0 and var offered)
        {
            OnCheckCountIsEnough(Record.GetPlayerMoonCount(type), offered, ghostId);
        }
    }
}
