namespace Quorvane.SceneWindows;

/// <summary>Has a damaged package fetched again, and leads back to the selector. Parameters: the scene that failed to load.</summary>
public sealed class SceneFailedLoadWindow : WindowBase
{
    private const float LeaveDelay = 1;

    public DynamicEventGameObject Background = null!;

    private bool mClick;
    private SceneInfo mSceneInfo = null!;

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
