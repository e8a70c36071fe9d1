using System.Globalization;

namespace Quorvane.Home;

/// <summary>
/// A ghost hidden in the house. While its block is open, the tap that brings the count to 0 finds it, and so does every
/// tap after that; while the block is locked, a tap tells the level that the block needs.
/// </summary>
public sealed class HomeGhostFoundClick : GhostFoundBase
{
    /// <summary>The tip that tells the level a locked block needs.</summary>
    public const int LockedTextId = 1317;

    /// <summary>The block that the ghost hides in.</summary>
    public HomeBlock block = null!;

    /// <summary>The taps still to go.</summary>
    public int ClickCount = 1;

    public override bool CheckCondition() => --ClickCount <= 0;

    /// <summary>The template wires the tap to this.</summary>
    public override void OnClick()
    {
        if (!block.IsLock())
        {
            base.OnClick();
            return;
        }

        HomeTipsWindow.Show(LockedTextId, [block.RequireLevel.ToString(CultureInfo.InvariantCulture)], Node.WorldPosition);
    }
}
