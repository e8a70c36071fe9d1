using static Quorvane.Game.PlayerData;

namespace Quorvane.Frontend;

/// <summary>The lower part of the entry dialog, for one kind of scene. The kinds may share their start button.</summary>
public abstract class SceneWindowNode : Component
{
    /// <summary>Its parameter is the name of the scene to pass first, and its parent the panel that it stands on.</summary>
    public LanguageTextBox NeedScenePassText = null!;
    public Node StartButton = null!;

    /// <param name="isLock">That of the main scene, also when one of its tiers is shown.</param>
    public abstract void SetScene(SceneInfo info, SceneData? data, SceneLockType isLock);

    /// <summary>Shows either the start button, or which scene to pass first.</summary>
    protected void ShowWayIn(SceneInfo info, bool isOpen)
    {
        (StartButton.Active, NeedScenePassText.Node.Parent!.Active) = (isOpen, !isOpen);
        if (!isOpen)
        {
            NeedScenePassText.SetParams(SceneManager.GetSingleton().GetSceneInfo(info.UnlockScene)?.SceneNameText ?? "");
        }
    }
}
