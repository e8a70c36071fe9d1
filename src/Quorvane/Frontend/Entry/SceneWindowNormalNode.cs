using System.Globalization;
using static Quorvane.Game.PlayerData;

namespace Quorvane.Frontend;

/// <summary>A plain scene in the entry dialog: the keys found so far, the cost, and the ad that opens it.</summary>
public sealed class SceneWindowNormalNode : SceneWindowNode
{
    private const int ProgressTextId = 1026;

    public Node StaminaNode = null!;
    public Slider BgProgress = null!;
    public LanguageTextBox StarText = null!;
    public Text StaminaText = null!;

    /// <summary>Stands in for the start button while an ad has to open the scene.</summary>
    public Node AdButton = null!;

    // Places that a template may name; the node does not drive them.
    public Node? GoldText;
    public Node? MoonText;
    public Node? StartButtonText;

    private readonly AdOffer mAd = new();
    private SceneData? mSceneData;

    public override void SetScene(SceneInfo info, SceneData? data, SceneLockType isLock)
    {
        mSceneData = data;
        var isOpen = isLock is SceneLockType.Unlock or SceneLockType.AdLock;
        ShowWayIn(info, isOpen);
        StaminaNode.Active = StarText.Node.Active = BgProgress.Node.Active = isOpen;

        var (found, total) = (data?.GetFoundKeyCount() ?? 0, info.GetTotalStar(data));
        StaminaText.Value = SceneWindow.StaminaCost(info, data).ToString(CultureInfo.InvariantCulture);
        StarText.TextId = ProgressTextId;
        StarText.SetParams($"{found}/{total}");
        BgProgress.Value = (float)found / Math.Max(total, 1);

        AdButton.Active = isLock == SceneLockType.AdLock && info.Type == SceneInfo.SceneType.Normal
            && data is { unlockByGold: false } && data.IsNewData() && !Myself.GetSingleton().PlayerData.infiniteAdTicket;
        StartButton.Active &= !AdButton.Active;
    }

    public void WatchAdEnterScene()
    {
        if (mSceneData is { unlockByGold: false } data)
        {
            mAd.Show(() => Unlock(data));
        }
    }

    // The reward is the player's also when the dialog has closed meanwhile, or shows another tier.
    private void Unlock(SceneData data)
    {
        data.SetUnlockByGold();
        if (this.IsAlive())
        {
            (AdButton.Active, StartButton.Active) = (false, true);
        }
    }
}
