namespace Quorvane.Host;

/// <summary>Places the children from top to bottom.</summary>
public sealed class ColumnLayout() : StackLayout(Axis.Vertical);
