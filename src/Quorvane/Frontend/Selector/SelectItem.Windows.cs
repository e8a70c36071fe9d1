namespace Quorvane.Frontend;

// From a tap on a card to the window that it stands for.
public sealed partial class SelectItem
{
    private Node? mSceneWindow;

    /// <summary>Does what a tap on the centred card does.</summary>
    public void OpenCurrent()
    {
        if (mCarousel.Cards.ContainsKey(mCarousel.CurrentItemId))
        {
            ShowSceneWindow(mCarousel.CurrentItemId);
        }
    }

    /// <summary>Opens a scene's entry dialog, lobby or tip. The carousel returns when that window runs its "back" action.</summary>
    public void ShowSceneWindow(int sceneId)
    {
        mCarousel.ForgetClick();
        if (mSceneWindow.IsAlive())
        {
            return;
        }

        if (SceneManager.GetSingleton().GetSceneInfo(sceneId) is not { } info)
        {
            Log.Error($"no found sceneId: {sceneId}");
            return;
        }

        ScrollTweenAlpha.Replay(forward: true);
        mSceneWindow = SceneEntryWindows.Open(info, () => ScrollTweenAlpha.Replay(forward: false));
    }
}
