namespace Quorvane.Frontend;

/// <summary>The rank lists' page of the main window. It is empty, and the dock does not offer it.</summary>
public sealed class RankWindow : Component, IMainWinItem;
