namespace Quorvane.Host;

/// <summary>Places the children from left to right.</summary>
public sealed class RowLayout() : StackLayout(Axis.Horizontal);
