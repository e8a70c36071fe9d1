namespace Quorvane.Scenes;

// Loading and unloading the bundles that scenes are made from.
public sealed partial class SceneManager
{
    public const string GroupNamePrefix = "scenes_";

    /// <summary>The group of what every scene shares.</summary>
    public const string GlobalSceneName = "global";

    private readonly Dictionary<string, SceneLoadState> mSceneLoadStateMap = [];

    public enum SceneLoadState
    {
        None,
        Loading,
        Loaded,
    }

    /// <param name="groupName">A scene's <see cref="SceneInfo.GroupName"/>, or the full name of the global bundle.</param>
    public SceneLoadState GetSceneState(string groupName) => mSceneLoadStateMap.GetValueOrDefault(groupName);

    /// <summary>Starts loading the shared bundle, which stays for the run.</summary>
    public WaitForProgressCallback<string> LoadGlobalScene()
    {
        const string Bundle = GroupNamePrefix + GlobalSceneName;
        return Load(Bundle, stateKey: Bundle, forgetFailure: false);
    }

    /// <summary>Starts loading a scene's bundle. Null, with an error logged, when it is loading or loaded already.</summary>
    public WaitForProgressCallback<string>? LoadScene(SceneInfo sceneInfo)
    {
        if (GetSceneState(sceneInfo.GroupName) != SceneLoadState.None)
        {
            Log.Error("scene already load: " + sceneInfo.GroupName);
            return null;
        }

        return Load(sceneInfo.GroupFileName, stateKey: sceneInfo.GroupName, forgetFailure: true);
    }

    /// <summary>Releases a scene's bundle; logs an error unless it is loaded.</summary>
    public void UnloadScene(string groupName)
    {
        if (GetSceneState(groupName) is var state and not SceneLoadState.Loaded)
        {
            Log.Error($"failed to unload scene: {groupName}  ,state:{state}");
            return;
        }

        mSceneLoadStateMap.Remove(groupName);
        ResourceManager.GetSingleton().ReleaseAssetBundle(GroupNamePrefix + groupName);
    }

    /// <summary>Starts loading a template of a scene's bundle, for the caller to instantiate.</summary>
    public WaitForProgressCallback<Template?> CreateGameObject(string name, string groupName)
    {
        var wait = new WaitForProgressCallback<Template?>();
        ResourceManager.GetSingleton().CreateResourceAsync(name, GroupNamePrefix + groupName, wait.ProgressCallback);
        return wait;
    }

    private WaitForProgressCallback<string> Load(string bundle, string stateKey, bool forgetFailure)
    {
        var wait = new WaitForProgressCallback<string>(stateKey);
        wait.ProgressCallback.OnFinish += (_, _) => mSceneLoadStateMap[stateKey] = SceneLoadState.Loaded;
        if (forgetFailure)
        {
            wait.ProgressCallback.OnError += (_, _) => mSceneLoadStateMap.Remove(stateKey);
        }

        mSceneLoadStateMap[stateKey] = SceneLoadState.Loading;
        ResourceManager.GetSingleton().LoadAssetBundleAsync(bundle, wait.ProgressCallback);
        return wait;
    }
}
