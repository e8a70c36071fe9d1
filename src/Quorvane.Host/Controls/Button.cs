namespace Quorvane.Host;

/// <summary>Tapped on any graphic that stops the pointer, on its own node or below it.</summary>
public sealed class Button : ClickControl;
