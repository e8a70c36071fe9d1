namespace Quorvane.SceneWindows;

/// <summary>The activities' page of the main window. It is empty, and the dock does not offer it.</summary>
public sealed class ActivitySelectPage : Component, IMainWinItem
{
    /// <summary>Binds the page's cards, of which it has none.</summary>
    public void Initial(WindowBase winbase, int a)
    {
    }
}
