namespace Quorvane.UI;

/// <summary>Owns the window stacks, and hands the back key to the window that the player is looking at.</summary>
public sealed class WindowManager : Singleton<WindowManager>, IManagerBase
{
    public const string WindowGroupPrefix = "ui_";

    /// <summary>The group of the windows that any screen may open.</summary>
    public const string GlobalGroup = "global";

    /// <summary>The bundle of <see cref="GlobalGroup"/>.</summary>
    public const string GlobalGroupName = WindowGroupPrefix + GlobalGroup;

    public Node WindowRoot = null!;
    public Node TopWindowRoot = null!;
    public Node BottomWindowRoot = null!;

    /// <summary>The numbered stacks by id; the top and the bottom one are not among them.</summary>
    private readonly Dictionary<int, WindowStack> mWindowStackDict = [];
    private int mWindowStackCount = 2;
    private long mBackKeyTakenInFrame = -1;

    public delegate void OnCreateWindowHandler(Node window, WindowStack stack);

    public delegate void OnCreateWindowStackHandler(WindowStack stack);

    /// <summary>A window opens on a numbered stack.</summary>
    public event OnCreateWindowHandler? CreateWindowEvent;

    public event OnCreateWindowStackHandler? CreateWindowStackEvent;

    /// <summary>The numbered stack that holds the normal screens. The start-up procedure creates the first.</summary>
    public WindowStack? ActiveWindowStack { get; set; }

    /// <summary>For what must stay above every screen.</summary>
    public WindowStack TopWindowStack { get; set; } = null!;

    /// <summary>For the pop-ups of the home.</summary>
    public WindowStack BottomWindowStack { get; set; } = null!;

    /// <summary>Whether a back key in this frame is a window's, even if that window ignores it or has closed on it.</summary>
    public bool TakesBackKey => mBackKeyTakenInFrame == Time.Frame || BackKeyWindow is not null;

    private WindowBase? BackKeyWindow =>
        GetDialogWindow(TopWindowStack) ?? GetDialogWindow(ActiveWindowStack) ?? GetDialogWindow(BottomWindowStack);

    /// <summary>Opens a window on the active stack. Null, with an error logged, when it cannot be opened.</summary>
    public static Node? Open(string windowName, string groupName, object?[]? param = null)
    {
        if (GetSingleton().ActiveWindowStack is { } stack)
        {
            return stack.CreateWindow(windowName, groupName, param);
        }

        Log.Error($"There is no active window stack for {windowName}.");
        return null;
    }

    /// <summary>As <see cref="Open"/>, on the top stack.</summary>
    public static Node? OpenTop(string windowName, string groupName, object?[]? param = null) =>
        GetSingleton().TopWindowStack.CreateWindow(windowName, groupName, param);

    public void Initial()
    {
        TopWindowStack = NewWindowStack("TopWindowStack", TopWindowRoot);
        BottomWindowStack = NewWindowStack("BottomWindowStack", BottomWindowRoot);
    }

    public void Release() => CloseAllWindowStack();

    /// <summary>Makes a stack that the manager does not keep, under <see cref="WindowRoot"/> unless a parent is given.</summary>
    public WindowStack NewWindowStack(string name, Node? parent = null)
    {
        var node = UIUtility.NewRectGameObject(name, parent ?? WindowRoot);
        UIUtility.SetFullRectTransform(node);
        return node.Add<WindowStack>(stack => stack.Initial(mWindowStackCount++));
    }

    /// <summary>Makes a numbered stack, which becomes the active one.</summary>
    public WindowStack CreateWindowStack(bool delPrevious)
    {
        var stack = NewWindowStack($"WindowStack{mWindowStackCount}");
        mWindowStackDict.Add(stack.Id, stack);
        stack.PrimitiveWindowCloseEvent += OnPrimitiveWindowClose;
        stack.CreateWindowEvent += OnCreateWindow;
        CreateWindowStackEvent?.Invoke(stack);
        if (delPrevious && ActiveWindowStack is { } previous)
        {
            DestroyWindowStack(previous.Id);
        }

        return ActiveWindowStack = stack;
    }

    public void DestroyWindowStack(int id)
    {
        if (mWindowStackDict.Remove(id, out var stack))
        {
            stack.Release();
            if (stack == ActiveWindowStack)
            {
                ActiveWindowStack = null;
            }
        }
    }

    /// <summary>Hides the active stack and shows another in its place. An unknown id only hides.</summary>
    public void SetActiveWindowStack(int id)
    {
        ActiveWindowStack?.Show(false);
        if (mWindowStackDict.TryGetValue(id, out var stack))
        {
            ActiveWindowStack = stack;
            stack.Show(true);
        }
    }

    public void CloseAllWindowStack()
    {
        mWindowStackDict.Keys.ToList().ForEach(DestroyWindowStack);
        ActiveWindowStack = null;
    }

    /// <summary>The topmost window of the stack that is no HUD.</summary>
    public WindowBase? GetDialogWindow(WindowStack? stack) =>
        stack?.Stack.Select(info => info.mWindowInstantiate).LastOrDefault(window => !window.IsHUD);

    public WaitForProgressCallback<string> LoadGlobalUI() => AsyncLoadUIGroup(GlobalGroup);

    /// <summary>Takes a reference on the bundle "ui_" + <paramref name="groupName"/>, and loads it in the background.</summary>
    public WaitForProgressCallback<string> AsyncLoadUIGroup(string groupName)
    {
        var bundle = WindowGroupPrefix + groupName;
        var wait = new WaitForProgressCallback<string>(bundle);
        ResourceManager.GetSingleton().AssetBundleLoadHelper.LoadAssetBundleAsync(bundle, wait.ProgressCallback);
        return wait;
    }

    /// <summary>Gives back a reference. Unlike <see cref="AsyncLoadUIGroup"/>, it takes the bundle's full name.</summary>
    public void UnloadUIGroup(string groupName) =>
        ResourceManager.GetSingleton().AssetBundleLoadHelper.ReleaseAssetBundle(groupName);

    public void OnCreateWindow(Node window, WindowStack ws) => CreateWindowEvent?.Invoke(window, ws);

    /// <summary>A stack that has become empty stays, ready for the next screen.</summary>
    public void OnPrimitiveWindowClose(WindowStack ws)
    {
    }

    /// <summary>Closes a window after some game time, whether it is covered meanwhile or not.</summary>
    public void DelayDestroyWindow(WindowBase window, float delay) => StartRoutine(DelayDestroyWindowCallback(window, delay));

    protected override void OnUpdate()
    {
        if (!Input.KeyWentDown(Key.Escape))
        {
            return;
        }

        // A window that a tap has closed in this very frame must not act once more.
        if (BackKeyWindow is { Node.IsDoomed: false } window)
        {
            mBackKeyTakenInFrame = Time.Frame;
            window.OnBackClick();
        }
    }

    private static Steps DelayDestroyWindowCallback(WindowBase window, float delay)
    {
        yield return Wait.Seconds(delay);
        window.Node.Destroy();
    }
}
