namespace Quorvane.Home;

/// <summary>The home's page of the main window. It is empty, and the dock does not offer it.</summary>
public sealed class HomeWindow : Component, IMainWinItem;
