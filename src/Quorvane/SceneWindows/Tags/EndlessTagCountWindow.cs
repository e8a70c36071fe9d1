using System.Globalization;

namespace Quorvane.SceneWindows;

/// <summary>The HUD of an endless run: the targets, the finds of this run, the player's best, and the scene's bubbles.</summary>
public sealed class EndlessTagCountWindow : TagCountWindow
{
    /// <summary>Says the player's best; its first parameter is the count.</summary>
    public LanguageTextBox HistoryTopCountText = null!;

    public Node BubbleNode = null!;

    protected override Node BubbleParent => BubbleNode;

    public override void CancelAllSelected() => Raise(GlobalEventName.EventName_CancelAllSelected);

    public void SetTopFoundActorcount(uint count)
    {
        HistoryTopCountText.Params = [count.ToString(CultureInfo.InvariantCulture)];
    }
}
