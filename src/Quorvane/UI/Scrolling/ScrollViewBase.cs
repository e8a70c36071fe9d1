namespace Quorvane.UI;

/// <summary>The scroll view of maps and carousels: one that says when it has finished moving for the frame.</summary>
public class ScrollViewBase : ScrollRect
{
    public delegate void LateUpdateFinishedHandler();

    /// <summary>Raised in every frame with content, moved or not: the moment to place what follows the content.</summary>
    public event LateUpdateFinishedHandler? LateUpdateFinished;

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (Content.IsAlive())
        {
            LateUpdateFinished?.Invoke();
        }
    }
}
