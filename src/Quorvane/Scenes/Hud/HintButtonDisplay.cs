using System.Globalization;

namespace Quorvane.Scenes;

/// <summary>Shows on a hint button how many hints the player has in stock.</summary>
public sealed class HintButtonDisplay : Component
{
    public Text HintCountText = null!;
    public Image AdImage = null!;

    /// <summary>Covers an empty stock for a player with unlimited tickets, whose hints cost nothing.</summary>
    public Node? FreeTag;

    public void Refresh() => Refresh(Myself.GetSingleton().PlayerData.hintFindout);

    public void Refresh(int count)
    {
        HintCountText.Node.Active = true;
        AdImage.Node.Active = false;
        HintCountText.Value = "x" + count.ToString(CultureInfo.InvariantCulture);
        FreeTag?.Active = count <= 0 && Myself.GetSingleton().PlayerData.infiniteAdTicket;
    }

    protected override void OnStart() => Refresh();
}
