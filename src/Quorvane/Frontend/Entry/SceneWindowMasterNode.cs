/*
 * Fills the dialog's lower part for a master scene from the lock state that SceneWindow passes in:
 * only Unlock brings the level icons and the start button, only PreSceneLock the level
 * requirement, and any other state shows neither.
 */
using System.Globalization;
using static Quorvane.Game.PlayerData;

namespace Quorvane.Frontend;

/// <summary>A master scene in the entry dialog: its levels, or the level that the one before it must reach.</summary>
public sealed class SceneWindowMasterNode : SceneWindowNode
{
    private const int NeedLevelTextId = 1101;
    private const int StartTextId = 1192;

    public SceneWindowMasterIconCollection MasterIcons = null!;
    public Node StaminaNode = null!;
    public Text StaminaCountText = null!;
    public LanguageTextBox NeedSceneText = null!;
    public LanguageTextBox StartButtonText = null!;

    public override void SetScene(SceneInfo info, SceneData? data, SceneLockType isLock)
    {
        var isOpen = isLock == SceneLockType.Unlock;
        MasterIcons.Node.Active = StartButton.Active = isOpen;
        NeedSceneText.Node.Active = isLock == SceneLockType.PreSceneLock;
        NeedScenePassText.Node.Active = false;
        // Matches SceneWindow.StaminaCost, which charges nothing for Special2, so no price appears
        // there.
        StaminaNode.Active = info.Type == SceneInfo.SceneType.Normal2;
        StaminaCountText.Value = $"x{info.Stamina}";
        if (isOpen)
        {
            StartButtonText.TextId = StartTextId;
            // A scene without a record counts as 0 points; the setter derives the current level
            // and refills the whole row of icons.
            MasterIcons.Point = data?.masterPoint ?? 0;
        }
        else
        {
            NeedSceneText.TextId = NeedLevelTextId;
            NeedSceneText.SetParams(GameSetting.GetSingleton().UnlockByPreMasterLevel.ToString(CultureInfo.InvariantCulture));
        }
    }
}
