namespace Quorvane.UI;

/// <summary>A relay to the great wall, past any other view in between.</summary>
public sealed class DragRecyclingScrollView : DragRelay<GreatWallVerticalScrollRect>;
