namespace Quorvane.UI;

/// <summary>Says that there is no connection.</summary>
public sealed class NoNetWindow : WindowBase;
