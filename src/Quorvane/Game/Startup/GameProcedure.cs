namespace Quorvane.Game;

/// <summary>
/// The second stage of the game's start: it brings up the account, the followers of the game's events and what every
/// screen shares, and then opens the title.
/// </summary>
public class GameProcedure : ProcedureBase
{
    public const string TitleWindowName = GameConstValues.OpeningWindowName;
    public const string TitleGroupName = "opening";

    private const int AuthFailedTextId = 1227;
    private const float AuthRetryDelay = 1;

    private bool mSdkInitialSuccess;
    private bool mGlobalResIntialSuccess;

    /// <summary>Null until the global scene resources are loaded.</summary>
    public GlobalResHelper? GlobalSceneResHelper { get; protected set; }

    /// <summary>Null until the global UI resources are loaded.</summary>
    public GlobalResHelper? GlobalUIResHelper { get; protected set; }

    /// <summary>Knows no achievements until the account is initialised.</summary>
    public AchievementFollow AchievementFollow { get; } = new();

    public override void Initial() => StartRoutine(Initialise());

    /// <summary>Opens the title, and tells it whether the account and the global resources came up.</summary>
    public override void Do() => WindowManager.Open(TitleWindowName, TitleGroupName, [mSdkInitialSuccess, mGlobalResIntialSuccess]);

    public void TouchFinished() => OnInitialFinished?.Invoke();

    private static WaitForMultiObjects Both(IAwaitable first, IAwaitable second) =>
        new(WaitForMultiObjects.WaitForType.WaitForAll, first, second);

    private Steps Initialise()
    {
        yield return null;
        yield return StartRoutine(InitialiseAuth());
        if (!mSdkInitialSuccess)
        {
            Device.Quit();
            yield break;
        }

        RegisterFollowers();
        yield return StartRoutine(LoadGlobalResources());
        if (!mGlobalResIntialSuccess)
        {
            Log.Error("Load game error");
        }

        TouchFinished();
    }

    /// <summary>Ends without success only when the player gives up.</summary>
    private Steps InitialiseAuth()
    {
        var auth = AuthManager.GetSingleton().Auth;
        Log.Info("Auth begin initial.");
        yield return auth.Initial();

        // The platform goes on trying by itself, so it is not asked again.
        while (!auth.IsInitialSuccessed())
        {
            Log.Error("failed to auth initial.");
            bool? retry = null;
            YesNoMsgBox.ShowTop(AuthFailedTextId, YesNoMsgBox.ButtonStyle.OKCancel, answer => retry = answer);
            yield return Wait.While(() => retry is null);
            if (retry == false)
            {
                yield break;
            }

            yield return Wait.Seconds(AuthRetryDelay);
        }

        Log.Info("Auth initial success.");
        mSdkInitialSuccess = true;
    }

    private void RegisterFollowers()
    {
        AchievementFollow.Initial();
        AchievementFollow.AppendFollowTrigger(BarrageManager.GetSingleton());

        // Events reach them in this order: the ghost rules read counters that the achievements have just raised.
        IFollow[] followers =
        [
            AchievementFollow,
            new ReviewTrigerFollow(),
            new BIFollow(),
            GhostManager.GetSingleton(),
            new BackendDownloadFollow(),
            new TTTrackerFollow(),
        ];
        Array.ForEach(followers, GameFollow.GetSingleton().RegisterFollow);
    }

    private Steps LoadGlobalResources()
    {
        var (windows, scenes) = (WindowManager.GetSingleton(), SceneManager.GetSingleton());
        var (uiBundle, sceneBundle) = (windows.LoadGlobalUI(), scenes.LoadGlobalScene());
        yield return Both(uiBundle, sceneBundle);
        if (uiBundle.Error is not null || sceneBundle.Error is not null)
        {
            yield break;
        }

        var sceneHolder = scenes.CreateGameObject(nameof(GlobalResHelper), SceneManager.GlobalSceneName);
        var uiHolder = new WaitForProgressCallback<Template?>();
        ResourceManager.GetSingleton()
            .CreateResourceAsync(nameof(GlobalResHelper), WindowManager.GlobalGroupName, uiHolder.ProgressCallback);
        yield return Both(sceneHolder, uiHolder);

        GlobalSceneResHelper = sceneHolder.Target?.Instantiate(scenes.Node).Get<GlobalResHelper>();
        GlobalUIResHelper = uiHolder.Target?.Instantiate(windows.Node).Get<GlobalResHelper>();
        mGlobalResIntialSuccess = GlobalSceneResHelper is not null && GlobalUIResHelper is not null;
    }
}
