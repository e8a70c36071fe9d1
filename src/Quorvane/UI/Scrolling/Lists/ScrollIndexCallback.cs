namespace Quorvane.UI;

/// <summary>A sample cell, to copy from.</summary>
public sealed class ScrollIndexCallback : Component
{
    private static readonly Color[] Hues =
        [new(1, 0, 0), new(1, 1, 0), new(0, 1, 0), new(0, 1, 1), new(0, 0, 1), new(1, 0, 1), new(1, 0, 0)];

    public Image? image;

    public Text? text;

    /// <summary>Once round the hues, from red at 0 to red at 1.</summary>
    public static Color Rainbow(float progress) => Color.Along(Hues, Math.Clamp(progress, 0, 1) * (Hues.Length - 1));

    /// <summary>The message with which a list names the cell's entry. The sample ignores it.</summary>
    public void ScrollCellIndex(int idx)
    {
    }
}
