namespace Quorvane.Frontend;

// From the carousel's events and taps to the window that a card stands for.
public sealed partial class SceneSelectorWindow
{
    public void GridChildOnCenter_EnterCenter(Node child)
    {
        if (mCarousel.IgnoreOnCenter || child.Get<SceneSelectorItem>() is not { } card)
        {
            return;
        }

        var info = card.SceneInfo;
        ImageFlip.Flip(BackgroundOf(card), mCarousel.CurrentItemId < info.SceneId, info.BackgroundColour);
        SceneSelectorInfo.ShowSceneInfo(info, mUseDelayTime);
        mCarousel.CurrentItemId = info.SceneId;
        SoundHelper.Play(RollSound);
    }

    public void GridChildOnCenter_OnCenter(Node child) => mCarousel.OnSettled(child);

    public void SceneSelectorItem_Click(SceneSelectorItem card) => mCarousel.OnCardClick(card);

    /// <summary>
    /// Opens a scene's entry dialog, or the tip, the end or the settings. The carousel returns when that window closes. Nothing
    /// opens while a switch is under way, since the window would outlive the screen that is being left.
    /// </summary>
    public void ShowSceneWindow(int sceneId)
    {
        mCarousel.ForgetClick();
        if (mSceneWindow.IsAlive() || SceneManager.GetSingleton().GetSceneInfo(sceneId) is not { } info)
        {
            return;
        }

        ScrollTweenAlpha.Replay(forward: true);
        mSceneWindow = SceneEntryWindows.Open(info, () => ScrollTweenAlpha.Replay(forward: false), lobbies: false);
    }
}
