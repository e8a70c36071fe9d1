namespace Quorvane.UI;

/// <summary>A relay to a map or a carousel, past any other view in between.</summary>
public sealed class DragMapScrollView : DragRelay<ScrollViewBase>;
