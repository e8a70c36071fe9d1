namespace Quorvane.Home;

/// <summary>Tells, once, that a long press changes a spot's furniture. It is closed as any window is.</summary>
public sealed class HomeMarkSelectGuideWindow : WindowBase
{
    public void OnClose() => Node.Destroy();
}
