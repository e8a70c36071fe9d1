namespace Quorvane.UI;

/// <summary>A recycling list that runs to the right. A grid on its content must fix the rows.</summary>
public sealed class RecyclingHorizontalScrollRect() : RecyclingScrollRect(Axis.Horizontal);
