namespace Quorvane.Tests.UI;

/// <summary>A cell that remembers which entry it shows.</summary>
public sealed class NumberCell : Component, IRecyclingScrollCellBase
{
    public object? Entry { get; private set; }

    public void Initial(object[] param) => Entry = Entry is null ? param[0] : throw new InvalidOperationException("Filled twice.");

    public void ScrollCellReturn() => Entry = null;

    public void ScrollCellIndex(int index) => Entry = index;

    public void ScrollCellContent(object content) => Entry = content;

    /// <summary>The entry that the player sees at a point, or null where there is a hole.</summary>
    internal static object? At(float x, float y) => Input.HitTest(new Vector2(x, y))?.Node.Get<NumberCell>()?.Entry;
}
