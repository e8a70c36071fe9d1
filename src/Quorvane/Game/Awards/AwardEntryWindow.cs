namespace Quorvane.Game;

/// <summary>
/// Shows one entry of an award package, and reports once that it is done: when it is tapped away, on the back key or by its
/// timer. Destroyed in any other way, it reports nothing.
/// </summary>
public abstract class AwardEntryWindow : WindowBase
{
    /// <summary>Real seconds that a self-closing pop-up stays.</summary>
    private const float ShowDuration = 2;

    public Image Icon = null!;

    protected Action? Done { get; set; }

    public void OnClose()
    {
        if (this.IsAlive() && !Node.IsDoomed)
        {
            Node.Destroy();
            Done?.Invoke();
        }
    }

    public override void OnBackClick() => OnClose();

    /// <summary>Shows an item's picture at its own size; false when it has none.</summary>
    protected bool ShowItem(uint itemId)
    {
        if (BagManager.GetSingleton().GetItemTypeIconById(itemId) is not { } sprite)
        {
            return false;
        }

        Icon.Sprite = sprite;
        Icon.SetNativeSize();
        return true;
    }

    /// <summary>The timer runs on the window manager, where a full-screen window that covers the pop-up cannot end it.</summary>
    protected void CloseLater() => WindowManager.GetSingleton().StartRoutine(CloseTimer());

    private Steps CloseTimer()
    {
        yield return Wait.RealSeconds(ShowDuration);
        OnClose();
    }
}
