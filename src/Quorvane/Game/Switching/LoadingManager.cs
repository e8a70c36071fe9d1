namespace Quorvane.Game;

/// <summary>
/// Changes what fills the screen, behind the <see cref="LoadingWindow"/>. One switch runs at a time: a request that comes
/// meanwhile answers false and has no effect. A request's <c>onFadeInFunc</c> runs while the screen is covered, which is
/// when a window that is no target closes itself.
/// </summary>
public sealed partial class LoadingManager : Singleton<LoadingManager>, IManagerBase
{
    /// <summary>The groups that stay loaded with the main window.</summary>
    public static readonly string[] MainWindowSubGroup = ["shop", "home"];

    private const int HomeSceneId = 1;
    private const int LoadFailedTextId = 10800;

    private readonly DefaultSwitch mDefaultSwitch = new();
    private readonly FixedList<ISwitchTarget> mFallbackList = new(2);
    private ISwitchTarget? mPreTarget;
    private Node? mLoadingWindow;

    public bool IsSwitching => mLoadingWindow is not null;

    private static int LastSceneId => Myself.GetSingleton().PlayerData?.lastSceneId ?? 0;

    public void Initial()
    {
    }

    public void Release()
    {
    }

    public bool SwitchTo(ISwitch switchProc, ISwitchTarget target, Action? onFadeInFunc = null)
    {
        if (IsSwitching)
        {
            return false;
        }

        var passage = new Passage(this, switchProc, mPreTarget, target, onFadeInFunc);
        mLoadingWindow = LoadingWindow.Show(passage.Ask, switchProc.MinLoadingTime());
        return IsSwitching;
    }

    public bool SwitchTo(ISwitchTarget target, Action? onFadeInFunc = null) => SwitchTo(mDefaultSwitch, target, onFadeInFunc);

    public bool SwitchToScene(int sceneId, Action? onFadeInFunc = null) => SwitchTo(new SceneTarget(sceneId), onFadeInFunc);

    public bool SwitchToWindow(string windowName, string groupName, string[]? subGroupName = null, object?[]? param = null) =>
        SwitchToWindow(windowName, groupName, subGroupName, null, param);

    public bool SwitchToWindow(string windowName, string groupName, string[]? subGroupName, Action? onFadeInFunc, object?[]? param) =>
        SwitchTo(new WindowTarget(windowName, groupName, subGroupName, param), onFadeInFunc);

    /// <param name="useUnlock">Presents the target scene as newly unlocked. Without it, the scene played last is shown.</param>
    /// <param name="playermakerbackId">Unless 0, the scene to show in place of either.</param>
    public bool SwitchToMainWindow(Action? onFadeInFunc = null, bool useUnlock = false, int targetSceneId = 0, int playermakerbackId = 0)
    {
        var sceneId = playermakerbackId != 0 ? playermakerbackId : useUnlock ? targetSceneId : LastSceneId;
        return SwitchTo(MainScreen(sceneId, useUnlock), onFadeInFunc);
    }

    /// <summary>Returns to the main screen that the player was on last: the main window or the player-made levels.</summary>
    /// <inheritdoc cref="SwitchToMainWindow" path="/param[@name='useUnlock']"/>
    public bool SwitchToSceneSelector(Action? onFadeInFunc = null, bool useUnlock = false, int targetSceneId = 0)
    {
        if (IsSwitching)
        {
            return false;
        }

        if (mFallbackList.Count == 0)
        {
            return SwitchToMainWindow(onFadeInFunc, useUnlock, targetSceneId);
        }

        var target = mFallbackList.Get();
        target.SetParam([useUnlock ? targetSceneId : LastSceneId, useUnlock]);
        return SwitchTo(target, onFadeInFunc);
    }

    public bool SwitchToPlayerSceneWindow(Action? onFadeInFunc = null, int targetSceneId = 0) =>
        SwitchTo(new WindowTarget("PlayerMakerWindow", "playermaker", null, [targetSceneId]) { Type = TargetType.MainUI }, onFadeInFunc);

    public bool SwitchToLogout() => SwitchTo(new LogoutTarget());

    private static MultiTarget MainScreen(int sceneId, bool useUnlock) => new(
        new WindowTarget("MainWindow", "sceneselector", MainWindowSubGroup, [sceneId, useUnlock]) { Type = TargetType.MainUI },
        new HomeSceneTarget(HomeSceneId));

    /// <summary>Where the player is led when a target fails, best first. Only the title suits a player who is logged out.</summary>
    private static ISwitchTarget[] RefugesFrom(ISwitchTarget failed) =>
        failed is LogoutTarget ? [new TitleTarget()] : [MainScreen(LastSceneId, useUnlock: false), new TitleTarget()];

    /// <param name="shown">Null when nothing at all could be loaded.</param>
    private void EndSwitch(ISwitchTarget requested, ISwitchTarget? shown)
    {
        mLoadingWindow?.Destroy();
        (mLoadingWindow, mPreTarget) = (null, shown);
        var isOnMainScreen = shown?.Type == TargetType.MainUI;
        if (isOnMainScreen)
        {
            mFallbackList.Add(shown!);
        }

        if (shown != requested && !(isOnMainScreen && requested.OfferRepair()))
        {
            MsgBox.ShowTop(LoadFailedTextId);
        }
    }
}
