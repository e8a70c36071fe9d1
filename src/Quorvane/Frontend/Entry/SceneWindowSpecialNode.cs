using System.Globalization;
using static Quorvane.Game.PlayerData;

namespace Quorvane.Frontend;

/// <summary>A special or text scene in the entry dialog. It costs its stamina every time.</summary>
public sealed class SceneWindowSpecialNode : SceneWindowNode
{
    /// <summary>Its parent is the panel of the cost.</summary>
    public Text StaminaCountText = null!;

    // Places that a template may name; the node does not drive them.
    public Node? CountdownText;
    public Node? Circle2CountdownText;
    public Node? StartButtonText;
    public Node? ExpertButtonText;
    public Node? AwardStaminaCountText;
    public Node? ExpertButton;

    public override void SetScene(SceneInfo info, SceneData? data, SceneLockType isLock)
    {
        var isOpen = isLock == SceneLockType.Unlock;
        ShowWayIn(info, isOpen);
        StaminaCountText.Node.Parent!.Active = isOpen;
        StaminaCountText.Value = info.Stamina.ToString(CultureInfo.InvariantCulture);
    }
}
