namespace Quorvane.UI;

/// <summary>A relay to a recycling list, past any other view in between.</summary>
public sealed class DragCommonRecyclingScrollView : DragRelay<RecyclingScrollRect>;
