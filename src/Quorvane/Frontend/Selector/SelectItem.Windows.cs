namespace Quorvane.Frontend;

// From a tap on a card to the window that it stands for.
public sealed partial class SelectItem
{
    // The tapped card that is gliding to the centre.
    private int mClickItemId = NoScene;
    private Node? mSceneWindow;

    /// <summary>Does what a tap on the centred card does.</summary>
    public void OpenCurrent()
    {
        if (mSceneSelectorItemMap.ContainsKey(mCurrentItemId))
        {
            ShowSceneWindow(mCurrentItemId);
        }
    }

    /// <summary>Opens a scene's entry dialog, lobby or tip. The carousel returns when that window runs its "back" action.</summary>
    public void ShowSceneWindow(int sceneId)
    {
        mClickItemId = NoScene;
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

    private void OnCardClick(SceneSelectorItem card)
    {
        if (card.SceneInfo.SceneId == mCurrentItemId)
        {
            ShowSceneWindow(mCurrentItemId);
            return;
        }

        GridChildOnCenter.SetChildToCenter(card.Node.SiblingIndex, SelectItemTime);
        mClickItemId = card.SceneInfo.SceneId;
    }

    private void OnSettled(SceneInfo info)
    {
        // The wheel may have taken the glide to another card than the tapped one.
        if (mClickItemId != NoScene && info.SceneId == mClickItemId)
        {
            ShowSceneWindow(mClickItemId);
        }

        mClickItemId = NoScene;
    }
}
