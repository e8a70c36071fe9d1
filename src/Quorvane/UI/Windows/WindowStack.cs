namespace Quorvane.UI;

/// <summary>Keeps open windows in order, hides what a full-screen window covers, and calls the windows' hooks.</summary>
public sealed partial class WindowStack : Component
{
    private readonly List<WindowInfo> mStack = [];
    private bool mDestroyStack;
    private bool mShow = true;

    public delegate void OnPrimitiveWindowCloseHandler(WindowStack stack);

    public delegate void OnCreateWindowHandler(Node window, WindowStack stack);

    public delegate void OnWindowCloseHandler(Node window, WindowStack stack);

    public delegate void OnReleaseWindowStackHandler(WindowStack stack);

    /// <summary>The last window has left.</summary>
    public event OnPrimitiveWindowCloseHandler? PrimitiveWindowCloseEvent;

    /// <summary>Raised before the window's <see cref="WindowBase.OnCreated"/>.</summary>
    public event OnCreateWindowHandler? CreateWindowEvent;

    public event OnWindowCloseHandler? WindowCloseEvent;

    public event OnReleaseWindowStackHandler? ReleaseWindowStackEvent;

    /// <summary>From the bottom up. A destroyed window stays until the frame ends.</summary>
    public IReadOnlyList<WindowInfo> Stack => mStack;

    public int Coefficient { get; } = 59;

    public int Id { get; set; }

    private WindowBase? Top => mStack is [.., var top] ? top.mWindowInstantiate : null;

    public void Initial(int id) => Id = id;

    /// <summary>Closes a window. One adopted from the scene is only deactivated, and can be adopted again.</summary>
    public void DestroyWindow(Node window)
    {
        switch (Find(window))
        {
            case { mIsOutBuild: false }:
                window.Destroy();
                break;
            case { } adopted:
                adopted.mWindowInstantiate.OnDisappearance();
                Remove(adopted);
                window.Active = false;
                AdjustWindowAppearance();
                WindowCloseEvent?.Invoke(window, this);
                break;
        }
    }

    public void OnDestroyWindow(Node? window)
    {
        if (window is null || Find(window) is not { } info)
        {
            Log.Error(window is null ? "The window object is none." : $"Window: {window.Name}is not exist.", this);
            return;
        }

        Remove(info);
        WindowCloseEvent?.Invoke(window, this);
        if (!mDestroyStack && mShow)
        {
            AdjustWindowAppearance();
            Top?.OnAppearance();
        }

        RaiseIfEmpty();
    }

    /// <summary>Activates the windows down to the topmost full-screen one, and deactivates those below it.</summary>
    public void AdjustWindowAppearance()
    {
        if (!mShow)
        {
            return;
        }

        var visible = true;
        foreach (var window in TopDown().Select(info => info.mWindowInstantiate))
        {
            window.Node.Active = visible;
            visible &= !window.IsFullScreenWindow;
        }
    }

    public void Show(bool show)
    {
        mShow = show;
        if (show)
        {
            AdjustWindowAppearance();
            Top?.OnAppearance();
        }
        else
        {
            TopDown().ForEach(info => info.mWindowInstantiate.Node.Active = false);
            Top?.OnDisappearance();
        }
    }

    /// <summary>Destroys the windows built from templates and deactivates the adopted ones.</summary>
    public void Release()
    {
        mDestroyStack = true;
        foreach (var info in TopDown())
        {
            if (info.mIsOutBuild)
            {
                info.mWindowInstantiate.OnDisappearance();
                info.mWindowInstantiate.Node.Active = false;
            }
            else
            {
                info.mWindowInstantiate.Node.Destroy();
            }
        }

        RaiseIfEmpty();
        ReleaseWindowStackEvent?.Invoke(this);
    }

    // The windows go with the stack, and none of them should come forward on the way.
    protected override void OnDestroy() => mDestroyStack = true;

    private WindowInfo? Find(Node window) => mStack.Find(info => info.mWindowInstantiate.Node == window);

    /// <summary>A copy, because the hooks that run while it is walked may open and close windows.</summary>
    private List<WindowInfo> TopDown() => [.. Stack.Reverse()];

    private void Remove(WindowInfo info)
    {
        Log.Guard(info.mWindowInstantiate.OnClosed, info.mWindowInstantiate);
        info.mWindowInstantiate.DestroyWindow -= OnDestroyWindow;
        mStack.Remove(info);
        ReleaseBundles(info.Bundles);
    }

    private void RaiseIfEmpty()
    {
        if (mStack.Count == 0)
        {
            PrimitiveWindowCloseEvent?.Invoke(this);
        }
    }

    /// <param name="mWindowName">The template's name, or the node's for an adopted window.</param>
    /// <param name="mIsOutBuild">Whether the window was adopted from the scene.</param>
    public sealed record WindowInfo(WindowBase mWindowInstantiate, string mWindowName, bool mIsOutBuild)
    {
        /// <summary>The bundles on which the window holds a reference.</summary>
        internal List<string> Bundles { get; init; } = [];
    }
}
