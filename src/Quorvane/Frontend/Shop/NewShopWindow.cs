namespace Quorvane.Frontend;

/// <summary>The shop's page of the main window. It is empty, and the dock does not offer it.</summary>
public sealed class NewShopWindow : Component, IMainWinItem;
