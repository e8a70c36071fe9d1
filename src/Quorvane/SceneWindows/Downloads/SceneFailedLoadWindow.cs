using static Quorvane.Core.BackendDownloadManager;

namespace Quorvane.SceneWindows;

/// <summary>Has a damaged package fetched again, and leads back to the selector. Parameters: the scene that failed to load.</summary>
public sealed class SceneFailedLoadWindow : WindowBase
{
    private const float LeaveDelay = 1;

    public DynamicEventGameObject Background = null!;

    private bool mClick;
    private SceneInfo mSceneInfo = null!;

    /// <summary>Opens the window, unless the scene's bundle is not a download and so cannot be fetched again.</summary>
    public static bool ShowIfDownloaded(SceneInfo scene) =>
        BackendDownloadManager.GetSingleton().GetResourceInfo(scene.GroupFileName)?.State == DownloadState.Finished
        && WindowManager.Open(nameof(SceneFailedLoadWindow), BackendDownloadResWindow.Group, [scene]) is not null;

    public override void OnCreated(object?[] param)
    {
        mSceneInfo = param.At<SceneInfo>(0);
        Background.Click += _ => OnBackClick();
    }

    public override void OnBackClick()
    {
        if (!mClick)
        {
            mClick = true;
            WindowManager.GetSingleton().StartRoutine(FetchAgain());
        }
    }

    private Steps FetchAgain()
    {
        var downloads = BackendDownloadManager.GetSingleton();
        if (downloads.RemoveResource(mSceneInfo.GroupFileName))
        {
            downloads.InsertDownloadToNext(mSceneInfo.GroupFileName);
        }

        yield return Wait.Seconds(LeaveDelay);
        if (!LoadingManager.GetSingleton().SwitchToSceneSelector(Node.Destroy))
        {
            Node.Destroy();
        }
    }
}
