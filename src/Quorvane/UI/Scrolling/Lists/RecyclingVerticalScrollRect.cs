namespace Quorvane.UI;

/// <summary>A recycling list that runs downwards. A grid on its content must fix the columns.</summary>
public sealed class RecyclingVerticalScrollRect() : RecyclingScrollRect(Axis.Vertical);
