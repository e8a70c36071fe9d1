namespace Quorvane.UI;

/// <summary>Stands in for a video ad. Its opener closes it.</summary>
public sealed class EditorAdvertiserWindow : WindowBase;
