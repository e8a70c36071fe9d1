namespace Quorvane.UI;

/// <summary>The relay for a scroll view of any kind. An event hub that has no relay adds this one by itself.</summary>
public sealed class DragScrollView : DragRelay<ScrollRect>;
