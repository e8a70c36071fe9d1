using System.Globalization;

namespace Quorvane.Scenes;

/// <summary>Shows on a hint button how many hints the player has in stock.</summary>
public sealed class HintButtonDisplay : Component
{
    public Text HintCountText = null!;
    public Image AdImage = null!;

    public void Refresh() => Refresh(Myself.GetSingleton().PlayerData.hintFindout);

    public void Refresh(int count)
    {
        HintCountText.Node.Active = true;
        AdImage.Node.Active = false;
        HintCountText.Value = "x" + count.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnStart() => Refresh();
}
