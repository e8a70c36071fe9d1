namespace Quorvane.UI;

/// <summary>Shows that something is under way. It is no window, and stops no taps.</summary>
public sealed class WaitingBox : Component
{
    /// <summary>Puts a box on the parent's pivot, where it stays until it is closed.</summary>
    public static Node Show(Node parent) => WindowBase.CreateUI(nameof(WaitingBox), parent, WindowManager.GlobalGroupName);

    /// <summary>Shows a box until the wait is over, even if the parent is hidden meanwhile.</summary>
    public static Node Show(Node parent, IAwaitable wait)
    {
        var box = Show(parent);
        WindowManager.GetSingleton().StartRoutine(CloseAfterWait());
        return box;

        Steps CloseAfterWait()
        {
            yield return Wait.While(() => box.IsAlive() && wait.KeepWaiting());
            box.Destroy();
        }
    }

    public void Close() => Node.Destroy();
}
