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

    /// <summary>
    /// Opens a scene's entry dialog, or the tip, the end or the settings. The carousel returns when that window closes. Nothing
    /// opens while a switch is under way, since the window would outlive the screen that is being left.
    /// </summary>
    public void ShowSceneWindow(int sceneId)
    {
        mClickItemId = NoScene;
        if (mSceneWindow.IsAlive() || LoadingManager.GetSingleton().IsSwitching || SceneManager.GetSingleton().GetSceneInfo(sceneId) is not { } info)
        {
            return;
        }

        ScrollTweenAlpha.Replay(forward: true);
        var back = () => ScrollTweenAlpha.Replay(forward: false);
        var (template, group, parameters) = info.Type switch
        {
            SceneInfo.SceneType.MasterSeparator => ("MasterTipWindow", MasterTipWindow.Group, [sceneId, back]),
            SceneInfo.SceneType.Normal2 or SceneInfo.SceneType.Special2 when !Myself.GetSingleton().PlayerData.OpenMaster() =>
                ("MasterTipWindow", MasterTipWindow.Group, [sceneId, back]),
            SceneInfo.SceneType.EndSeparator => ("EndWindow2", "end", [back]),
            SceneInfo.SceneType.Setup => ("GameSetupWindow", GameSetupWindow.SelectorGroup, [back]),
            _ => ("SceneWindow", Group, new object?[] { sceneId, back }),
        };
        mSceneWindow = WindowManager.Open(template, group, parameters);
        if (mSceneWindow is null)
        {
            back();
        }
    }
}
