namespace Quorvane.Game;

/// <summary>A screen that is one window of the active stack.</summary>
public sealed class WindowTarget(string windowName, string groupName, string[]? subGroupName = null, object?[]? param = null)
    : ISwitchTarget
{
    private object?[]? mParam = param;
    private Node? mWindow;

    public TargetType Type { get; set; } = TargetType.None;

    public bool HasFailed => mWindow is null;

    public WaitReturn Preload()
    {
        var stack = WindowManager.GetSingleton().ActiveWindowStack;

        // Caught here, so that the targets which load beside this one finish and can be released whole.
        Log.Guard(() => mWindow = stack?.CreateWindow(windowName, groupName, subGroupName, mParam));
        return WaitReturn.Continue;
    }

    public WaitReturn Postload() => WaitReturn.Continue;

    public void Release()
    {
        mWindow?.Destroy();
        mWindow = null;
    }

    public void SetParam(object?[] param) => mParam = param;
}
