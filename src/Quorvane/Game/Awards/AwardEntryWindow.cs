namespace Quorvane.Game;

/// <summary>
/// Shows one entry of an award package, and reports once that it is done: when it is tapped away, on the back key or by its
/// timer. Destroyed in any other way, it reports nothing.
/// </summary>
public abstract class AwardEntryWindow : WindowBase
{
    /// <summary>Real seconds that a self-closing pop-up stays.</summary>
    private const float ShowDuration = 2;

    /// <summary>Real seconds after a tap that closed the pop-up in which a tap is taken for the second half of it.</summary>
    private const float DoubleTapTime = 0.4f;

    public Image Icon = null!;

    protected Action? Done { get; set; }

    /// <summary>The tap anywhere. What lies below keeps still a moment, or a quick double tap would reach it.</summary>
    public void OnClose()
    {
        if (this.IsAlive() && !Node.IsDoomed)
        {
            var blocker = UIUtility.BlockInput(WindowManager.GetSingleton().TopWindowStack.Node);
            blocker.Require<ClickArea>().StartRoutine(Unblock(blocker));
            Close();
        }
    }

    public override void OnBackClick() => Close();

    private static Steps Unblock(Node blocker)
    {
        yield return Wait.RealSeconds(DoubleTapTime);
        blocker.Destroy();
    }

    private void Close()
    {
        if (this.IsAlive() && !Node.IsDoomed)
        {
            Node.Destroy();
            Done?.Invoke();
        }
    }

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
        Close();
    }
}
