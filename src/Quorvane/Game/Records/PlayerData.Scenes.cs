using static Quorvane.Scenes.SceneInfo;
using static Quorvane.Scenes.SceneManager;

namespace Quorvane.Game;

// The records of the scenes, their totals, and where the player was last.
public partial class PlayerData
{
    private const int StarsWhenAllUnlocked = 999;
    private const int MoonsByKeys = 5;
    private const int MoonsByResult = 3;

    private static SceneManager Catalogue => SceneManager.GetSingleton();

    public SceneData? GetScene(string sceneName) =>
        sceneDataMap.GetValueOrDefault(sceneName) ?? sceneDataNoDiskMap.GetValueOrDefault(sceneName);

    /// <summary>Null for a name that the scene table lacks. A new record marks nothing until it is changed.</summary>
    public SceneData? GetOrNewScene(string sceneName)
    {
        if (GetScene(sceneName) is { } known)
        {
            return known;
        }

        if (Catalogue.GetSceneInfo(sceneName) is not { } info)
        {
            return null;
        }

        var scene = new SceneData(sceneName) { SceneInfo = info };
        scene.InitialDirtyData(this);
        (KeepsNoData(info) ? sceneDataNoDiskMap : sceneDataMap).Add(sceneName, scene);
        return scene;
    }

    /// <summary>The moons of a type that the player holds in the scenes that are in play.</summary>
    public int GetPlayerMoonCount(MoonSceneType mst_type)
    {
        var count = 0;
        foreach (var scene in sceneDataMap.Values)
        {
            if (Catalogue.GetSceneInfo(scene.sceneName) is not { } info)
            {
                Log.Warning("no found scene: " + Log.Escape(scene.sceneName));
            }
            else if (OffersMoons(info, mst_type))
            {
                count += scene.GetMoonLevel();
            }
        }

        return count;
    }

    /// <summary>The moons of a type that the scenes in play offer.</summary>
    public int GetSheetMoonCount(MoonSceneType mst_type) => Catalogue.SceneInfos
        .Where(info => OffersMoons(info, mst_type))
        .Sum(info => info.MoonLevels.Count > 0 ? MoonsByKeys : MoonsByResult);

    /// <summary>The keys found in all normal scenes.</summary>
    public int GetTotalStarCount() => unlockAll
        ? StarsWhenAllUnlocked
        : sceneDataMap.Values
            .Where(scene => Catalogue.GetSceneType(scene.SceneInfo) == ProtoType.PT_Normal)
            .Sum(scene => scene.GetFoundKeyCount());

    public void SetLastSceneId(int id) => Store(out lastSceneId, id);

    public void SetLastNoramlSceneId(int id) => Change(ref lastNormalSceneId, id);

    public void SetLastMasterSceneId(int id) => Change(ref lastMasterSceneId, id);

    public void SetLastPlayerMakerSceneId(int id) => Change(ref lastPlayerMakerSceneId, id);

    public void SetLastSceneWindowFlag(bool isShow) => lastSceneOpen = isShow;

    private static bool KeepsNoData(SceneInfo info) => Catalogue.GetSceneType(info) == ProtoType.PT_NoData;

    private static bool OffersMoons(SceneInfo info, MoonSceneType wanted) =>
        info.Enable == 1
        && Catalogue.GetMoonType(info) is var type and not MoonSceneType.MST_Illegal
        && (wanted == type || wanted == MoonSceneType.MST_ALL);

    /// <summary>Gives each saved record its row of the scene table, and drops those that have none or must not be saved.</summary>
    private void BindScenes()
    {
        foreach (var (name, scene) in sceneDataMap)
        {
            var info = Catalogue.GetSceneInfo(scene.sceneName);
            if (info is not null && !KeepsNoData(info))
            {
                scene.SceneInfo = info;
                continue;
            }

            Log.Warning((info is null ? "No found scene:" : "Don't Need save data.") + Log.Escape(scene.sceneName));
            sceneDataMap.Remove(name);
            Dirty();
        }
    }
}
