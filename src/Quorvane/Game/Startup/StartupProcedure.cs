namespace Quorvane.Game;

/// <summary>
/// The first stage of the game's start. Behind the splash it fetches the web configuration and has the game procedure
/// initialise; the splash stays until that is done.
/// </summary>
public sealed class StartupProcedure : ProcedureBase
{
    /// <summary>Invoked when the configuration is in place: the site's, the saved copy or none.</summary>
    public Action? OnDownloadConfigFinished;

    private Node? mStartupWindow;
    private bool mIsFinished;

    private static GlobalObjects Root => GlobalObjects.GetSingleton();

    public override void Initial()
    {
        WindowManager.GetSingleton().CreateWindowStack(delPrevious: true);
        StartRoutine(LoadConfig());
    }

    public override void Do()
    {
        mStartupWindow = StartupWindow.Show(OnWillFadeOut, OnStartupWindowFinished);
        if (mStartupWindow is null)
        {
            StartRoutine(HandOverWithoutSplash());
        }
    }

    /// <summary>Has the title opened when it answers that the splash may go, so it is not asked again after that.</summary>
    public CrossFadeUI.WillFadeOutReturn OnWillFadeOut()
    {
        if (!mIsFinished)
        {
            return CrossFadeUI.WillFadeOutReturn.WFOR_Wait;
        }

        Log.Info("GameProcedure Do.");
        Root.GameProcedure?.Do();
        return CrossFadeUI.WillFadeOutReturn.WFOR_Continue;
    }

    public void OnStartupWindowFinished()
    {
        Log.Info("OnStartupWindowFinished");
        mStartupWindow?.Destroy();
    }

    public void OnGameProcedureInitialFinished() => mIsFinished = true;

    public void TouchDownloadConfigFinished()
    {
        OnDownloadConfigFinished?.Invoke();
        var packages = ConfigManager.GetSingleton().GetValue(ConfigValues.BackendResPath);
        Log.Info("backend res url: " + packages);
        if (packages != "")
        {
            BackendDownloadManager.GetSingleton().LoadPackageFile(Root.WebConfigPath + packages);
        }

        TouchFinished();
    }

    public void TouchFinished()
    {
        Log.Info("StartupProcedure Finished.");
        OnInitialFinished?.Invoke();
        if (Root.GameProcedure is { } next)
        {
            next.OnInitialFinished += OnGameProcedureInitialFinished;
            next.Initial();
        }
    }

    private Steps LoadConfig()
    {
        var config = ConfigManager.GetSingleton();
        var name = Root.GameVersion + ".xml";
        yield return config.LoadXmlFromUrl($"{Root.WebConfigPath}/config/{name}");

        var savedCopy = Path.Combine(Engine.Current.Machine.DataFolder, name);
        if (config.LoadSuccess)
        {
            Log.Info("Load remote config file.");
            config.SaveXmlFile(savedCopy);
        }
        else
        {
            Log.Info("Load local config file.");
            if (!config.LoadXmlFile(savedCopy))
            {
                Log.Error("Failed to config httpGet.");
            }
        }

        TouchDownloadConfigFinished();
    }

    private Steps HandOverWithoutSplash()
    {
        yield return Wait.Until(() => OnWillFadeOut() == CrossFadeUI.WillFadeOutReturn.WFOR_Continue);
    }
}
