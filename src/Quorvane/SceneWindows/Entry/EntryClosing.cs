namespace Quorvane.SceneWindows;

/// <summary>How an entry window leaves: its fade, then the opener's "back" action, then a moment, then it is gone.</summary>
public static class EntryClosing
{
    private const float SecondsAfterBackAction = 0.2f;

    /// <summary>Run it on the window itself: nothing full-screen covers an entry window, so it is never cut short.</summary>
    public static Steps DelayDestroy(Node window, float fadeSeconds, Action? back)
    {
        yield return Wait.Seconds(fadeSeconds);
        back?.Invoke();
        yield return Wait.Seconds(SecondsAfterBackAction);
        window.Destroy();
    }
}
