using static Quorvane.Scenes.SceneInfo;

namespace Quorvane.Game;

// Which scenes are open.
public partial class PlayerData
{
    private const int NoUnlockScene = -1;

    public enum SceneLockType
    {
        /// <summary>There is no such scene.</summary>
        Error = 0,
        Unlock = 1,

        /// <summary>No rule gives this one.</summary>
        MoonLock = 2,

        /// <summary>The scene before it has not been played well enough.</summary>
        PreSceneLock = 4,

        /// <summary>The master scenes are not open yet.</summary>
        CircleLock = 8,

        /// <summary>Watching an ad opens it.</summary>
        AdLock = 9,
    }

    /// <summary>Does not mark the record.</summary>
    public void SetUnlockAll(bool unlock) => unlockAll = unlock;

    /// <summary>Whether the player has earned the master scenes.</summary>
    public bool OpenMaster()
    {
        var setting = GameSetting.GetSingleton();
        return unlockAll || (achievementPoint >= setting.SecondModeAchievement
            && GetPlayerMoonCount(SceneManager.MoonSceneType.MST_Yellow) >= setting.SecondModeMoon);
    }

    public SceneLockType SceneIsLock(string sceneName)
    {
        if (unlockAll)
        {
            return SceneLockType.Unlock;
        }

        if (Catalogue.GetSceneInfo(sceneName) is not { } info)
        {
            Log.Error("not found SceneInfo: " + sceneName);
            return SceneLockType.Error;
        }

        if (info.Type is SceneType.Setup or SceneType.EndSeparator)
        {
            return SceneLockType.Unlock;
        }

        return Catalogue.GetSceneType(info) switch
        {
            ProtoType.PT_Activity or ProtoType.PT_MonthSupply or ProtoType.PT_ClampingTower or ProtoType.PT_PlayerMaker =>
                SceneLockType.Unlock,
            ProtoType.PT_Normal or ProtoType.PT_Speaial or ProtoType.PT_SpecialEndless or ProtoType.PT_Text => StoryLock(info),
            _ => MasterLock(info),
        };
    }

    private SceneLockType StoryLock(SceneInfo info)
    {
        if (GetScene(info.SceneName) is { unlockByGold: true } || info.UnlockScene == NoUnlockScene)
        {
            return SceneLockType.Unlock;
        }

        if (SceneBefore(info) is not { } before || before.GetMoonLevel() < 1)
        {
            return SceneLockType.PreSceneLock;
        }

        return info.ExtraCondition == SceneExtraCondition.SEC_ADLOCK ? SceneLockType.AdLock : SceneLockType.Unlock;
    }

    // Unlike a story scene, a master scene is open while the one before it has no record.
    private SceneLockType MasterLock(SceneInfo info)
    {
        if (!OpenMaster())
        {
            return SceneLockType.CircleLock;
        }

        return SceneBefore(info) is { } before
            && before.masterPoint < MasterLevels.PointOf(GameSetting.GetSingleton().UnlockByPreMasterLevel)
            ? SceneLockType.PreSceneLock
            : SceneLockType.Unlock;
    }

    private SceneData? SceneBefore(SceneInfo info) =>
        info.UnlockScene != NoUnlockScene && Catalogue.GetSceneInfo(info.UnlockScene) is { } before
            ? GetScene(before.SceneName)
            : null;
}
