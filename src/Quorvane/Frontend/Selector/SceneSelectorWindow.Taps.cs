namespace Quorvane.Frontend;

// From the carousel's events and taps to the window that a card stands for.
public sealed partial class SceneSelectorWindow
{
    public void GridChildOnCenter_EnterCenter(Node child)
    {
        if (mIgnoreOnCenter || child.Get<SceneSelectorItem>() is not { } card)
        {
            return;
        }

        var info = card.SceneInfo;
        ImageFlip.Flip(BackgroundOf(card), mCurrentItemId < info.SceneId, info.BackgroundColour);
        SceneSelectorInfo.ShowSceneInfo(info, mUseDelayTime);
        mCurrentItemId = info.SceneId;
        SoundHelper.Play(RollSound);
    }

    // A glide has ended. The wheel may have taken it to another card than the tapped one, and it must not open that.
    public void GridChildOnCenter_OnCenter(Node child)
    {
        var clicked = mClickItemId;
        mClickItemId = NoScene;
        if (clicked != NoScene && child.Get<SceneSelectorItem>()?.SceneInfo.SceneId == clicked)
        {
            ShowSceneWindow(clicked);
        }
    }

    public void SceneSelectorItem_Click(SceneSelectorItem card)
    {
        if (card.SceneInfo.SceneId == mCurrentItemId)
        {
            ShowSceneWindow(mCurrentItemId);
            return;
        }

        GridChildOnCenter.SetChildToCenter(card.Node.SiblingIndex, SelectItemTime);
        mClickItemId = card.SceneInfo.SceneId;
    }

    /// <summary>Opens a scene's entry dialog, or the tip, the end or the settings. The carousel returns when that window closes.</summary>
    public void ShowSceneWindow(int sceneId)
    {
        mClickItemId = NoScene;
        if (mSceneWindow.IsAlive() || SceneManager.GetSingleton().GetSceneInfo(sceneId) is not { } info)
        {
            return;
        }

        ScrollTweenAlpha.Replay(forward: true);
        mSceneWindow = SceneEntryWindows.Open(info, () => ScrollTweenAlpha.Replay(forward: false), lobbies: false);
    }
}
