namespace Quorvane.Frontend;

/// <summary>A tab page of the <see cref="MainWindow"/>. A page implements the hooks that it has a use for.</summary>
public interface IMainWinItem
{
    /// <summary>The page has been added to the window.</summary>
    void Initial(MainWindow win)
    {
    }

    void OnMainWinItemShow()
    {
    }

    /// <summary>Also called right after <see cref="Initial"/>. A hidden page stays active.</summary>
    void OnMainWinItemHide()
    {
    }

    /// <summary>The window is closing.</summary>
    void ItemRelease()
    {
    }
}
