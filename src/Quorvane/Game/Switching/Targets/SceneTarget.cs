namespace Quorvane.Game;

/// <summary>One visit to a play scene. The target of a run derives from it, and overrides what differs.</summary>
public class SceneTarget(int targetSceneId) : ISwitchTarget
{
    private const string HudBundle = WindowManager.WindowGroupPrefix + SceneUIManager.WindowGroup;

    private Routine? mLoading;
    private bool mHoldsHud;
    private string? mLoadedGroup;
    private Node? mSceneNode;
    private Scene? mScene;
    private bool mIsReady;

    public TargetType Type => TargetType.None;

    public bool HasFailed => !mIsReady;

    /// <summary>The row of the scene that this target loads, from its preload on.</summary>
    public SceneInfo? SceneInfo { get; private set; }

    /// <summary>The player's record of that scene, from the preload on.</summary>
    public SceneData? SceneData { get; private set; }

    protected static PlayerData PlayerData => Myself.GetSingleton().PlayerData;

    private static SceneManager Catalogue => SceneManager.GetSingleton();

    private static AssetBundleLoadHelper SharedBundles => ResourceManager.GetSingleton().AssetBundleLoadHelper;

    public virtual WaitReturn Preload()
    {
        if (Catalogue.GetSceneInfo(targetSceneId) is { } info && PlayerData.GetOrNewScene(info.SceneName) is { } data)
        {
            (SceneInfo, SceneData) = (info, data);
            RememberAsLast(info);
            mLoading = LoadingManager.GetSingleton().StartRoutine(Load(info, data));
        }

        return WaitReturn.Continue;
    }

    public WaitReturn Postload()
    {
        if (mLoading is { IsRunning: true })
        {
            return WaitReturn.Wait;
        }

        if (mIsReady)
        {
            mScene!.Do();
        }
        else
        {
            Log.Error("Load scene error");
        }

        return WaitReturn.Continue;
    }

    public void Release()
    {
        Log.Guard(() => mScene?.Release(), mScene);
        mSceneNode?.Destroy();
        if (mLoadedGroup is not null)
        {
            Catalogue.UnloadScene(mLoadedGroup);
        }

        if (mHoldsHud)
        {
            SharedBundles.ReleaseAssetBundle(HudBundle);
        }

        (mScene, mSceneNode, mLoadedGroup, mIsReady, mHoldsHud) = (null, null, null, false, false);
    }

    public bool OfferRepair() => SceneInfo is not null && SceneFailedLoadWindow.ShowIfDownloaded(SceneInfo);

    public void SetParam(object?[] param)
    {
    }

    /// <summary>Notes where the main screens are to open afterwards: a variant counts as its main scene.</summary>
    protected virtual void RememberAsLast(SceneInfo info)
    {
        var mainId = Catalogue.GetMainIdByRelationId(info.SceneId);
        PlayerData.SetLastSceneId(mainId);
        switch (Catalogue.GetSceneInfo(mainId)?.ShowType)
        {
            case SceneInfo.SceneShowType.SST_SHOWINFIRST:
                PlayerData.SetLastNoramlSceneId(mainId);
                break;
            case SceneInfo.SceneShowType.SST_SHOWINSECOND:
                PlayerData.SetLastMasterSceneId(mainId);
                break;
            case SceneInfo.SceneShowType.SST_SHOWINTHIRD:
                PlayerData.SetLastPlayerMakerSceneId(mainId);
                break;
        }
    }

    /// <summary>Every round of a run stands for the run's main scene: the main screens open at that afterwards.</summary>
    protected static void RememberRun(SceneInfo mainScene)
    {
        PlayerData.SetLastSceneId(mainScene.SceneId);
        PlayerData.SetLastMasterSceneId(mainScene.SceneId);
    }

    /// <summary>Logs a round whose scene has no row; the switch then fails and leads back to the main window.</summary>
    protected static void CheckRoundExists(int sceneId)
    {
        if (!Catalogue.SceneInfos.Any(info => info.SceneId == sceneId))
        {
            Log.Error("No found sceneId:" + sceneId);
        }
    }

    /// <summary>The scene stands and is initialised, and has yet to start.</summary>
    protected virtual void OnSceneInitial(Scene scene)
    {
    }

    private Steps Load(SceneInfo info, SceneData data)
    {
        // The visit's windows would otherwise decode their pictures on the main thread, each as it opens.
        var hud = new WaitForProgressCallback<string>();
        SharedBundles.LoadAssetBundleAsync(HudBundle, hud.ProgressCallback);
        var bundle = Catalogue.LoadScene(info);
        yield return bundle;
        if (hud.KeepWaiting())
        {
            yield return hud;
        }

        mHoldsHud = hud.Error is null;
        if (bundle is not { Error: null })
        {
            yield break;
        }

        mLoadedGroup = info.GroupName;
        var template = Catalogue.CreateGameObject(info.GetScenePrefabName(data), info.GroupName);
        yield return template;

        mSceneNode = template.Target?.Instantiate(Catalogue.SceneRoot);
        mScene = mSceneNode?.Get<Scene>();
        if (mScene is not null)
        {
            mScene.SceneInitial(info, data);
            OnSceneInitial(mScene);
            mIsReady = true;
        }
    }
}
