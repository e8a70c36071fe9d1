namespace Quorvane.Home;

/// <summary>
/// The home's share of the main screen: it builds the home scene, hidden, beside the main window. It never reports a
/// failure, since the main window is of use without a home; the home tab then shows no scene.
/// </summary>
public sealed class HomeSceneTarget(int targetSceneId) : ISwitchTarget
{
    private HomeSceneInfo? mSceneInfo;
    private bool mLoadStarted;
    private bool mResLoadFinished;
    private bool mReleased;
    private HomeScene? mScene;

    public int TargetSceneId => targetSceneId;

    public TargetType Type => TargetType.None;

    private static HomeManager Home => HomeManager.GetSingleton();

    /// <summary>Starts the load. A target may be used again after its release, for the next visit.</summary>
    public WaitReturn Preload()
    {
        mReleased = false;
        LoadingManager.GetSingleton().StartRoutine(Load());
        return WaitReturn.Continue;
    }

    public WaitReturn Postload() => mResLoadFinished ? WaitReturn.Continue : WaitReturn.Wait;

    /// <summary>
    /// Takes the house away. A switch that gives up may release it while it still loads: the load then stops at its next step,
    /// and lets go of its bundle once that has come.
    /// </summary>
    public void Release()
    {
        mReleased = true;
        if (mScene is not null)
        {
            Log.Guard(mScene.Release, mScene);
            mScene.Node.Destroy();
            mScene = null;
        }

        // Also for a bundle that failed to load, which the home manager reports; but never for one that somebody else loaded,
        // nor for one still on its way.
        if (mLoadStarted && mResLoadFinished)
        {
            Home.UnloadHomeScene(mSceneInfo!.GroupName);
        }
    }

    public void SetParam(object?[] param)
    {
    }

    private Steps Load()
    {
        mResLoadFinished = false;
        try
        {
            mSceneInfo = Home.GetHomeSceneInfo(targetSceneId);
            var bundle = mSceneInfo is null ? null : Home.LoadHomeScene(mSceneInfo);
            mLoadStarted = bundle is not null;
            if (bundle is not null)
            {
                yield return bundle;
            }

            if (mReleased)
            {
                LetGoAfterRelease(bundle);
                yield break;
            }

            if (mSceneInfo is null || bundle is not { Error: null })
            {
                Log.Error("Load scene error");
                yield break;
            }

            var template = Home.CreateGameObject(mSceneInfo.ResName, mSceneInfo.GroupName);
            yield return template;
            if (mReleased)
            {
                LetGoAfterRelease(bundle);
                yield break;
            }

            if (template.Target?.Instantiate(SceneManager.GetSingleton().SceneRoot) is not { } node)
            {
                Log.Error("Load scene error");
                yield break;
            }

            mScene = node.Get<HomeScene>();
            if (mScene is null)
            {
                Log.Error("Load scene error");
                node.Destroy();
                yield break;
            }

            mScene.Initial(SceneManager.GroupNamePrefix + mSceneInfo.GroupName);
            Home.CurrentScene = mScene;

            // Hidden before its first frame; the home tab shows it.
            node.Active = false;
        }
        finally
        {
            mResLoadFinished = true;
        }
    }

    private void LetGoAfterRelease(WaitForProgressCallback<string>? bundle)
    {
        if (bundle is { Error: null })
        {
            Home.UnloadHomeScene(mSceneInfo!.GroupName);
        }
    }
}
