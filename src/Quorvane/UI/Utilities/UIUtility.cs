namespace Quorvane.UI;

/// <summary>What windows and widgets of every kind need.</summary>
public static class UIUtility
{
    /// <summary>A screen whose short side is more than this part of its long side is a pad's.</summary>
    public const float DeviceHVRate = 0.6f;

    private const string GroupPrefix = WindowManager.WindowGroupPrefix;

    private static readonly PerRun<float> sPixelDragThreshold = new(() => Input.DragThreshold);

    /// <summary>The canvas of the windows, which does its own scaling.</summary>
    public static Canvas UIRootCanvasScaler => GlobalObjects.GetSingleton().UIRoot;

    public static float UIReferenceWidth => UIReferenceSize.X;

    public static float UIReferenceHeight => UIReferenceSize.Y;

    public static bool IsPad => Math.Min(Screen.Size.X, Screen.Size.Y) / Math.Max(Screen.Size.X, Screen.Size.Y) > DeviceHVRate;

    public static bool ScreenProtrait => DeviceOrientation.ScreenOrientation == ScreenOrientation.Portrait;

    /// <summary>The event system's drag threshold, as it was when first asked for.</summary>
    public static float PixelDragThreshold => sPixelDragThreshold.Value;

    public static float SqrPixelDragThreshold => PixelDragThreshold * PixelDragThreshold;

    /// <summary>Hides a node and leaves it active.</summary>
    public static Vector2 ScaleZero => Vector2.Zero;

    private static Vector2 UIReferenceSize =>
        UIRootCanvasScaler.FixedScale is { } scale ? Screen.Size / scale : UIRootCanvasScaler.ReferenceSize;

    /// <summary>Puts the node on its parent's pivot, unturned and unscaled.</summary>
    public static void SetZero(Node node)
    {
        SetPosZero(node);
        node.Angles = Vector3.Zero;
        node.Scale = Vector2.One;
    }

    public static void SetPosZero(Node node) => node.LocalPosition = Vector2.Zero;

    public static Node NewGameObject(string name, Node? parent = null)
    {
        var node = new Node(name, parent);
        SetZero(node);
        return node;
    }

    /// <summary>The same as <see cref="NewGameObject"/>, since every node has a rect.</summary>
    public static Node NewRectGameObject(string name, Node? parent = null) => NewGameObject(name, parent);

    /// <summary>Stretches the node over its parent, unscaled.</summary>
    public static void SetFullRectTransform(Node node)
    {
        node.Fill();
        node.Scale = Vector2.One;
    }

    /// <summary>Makes a background a square that covers the screen whichever way it is held.</summary>
    public static void SetBgFullScreen(Node? background) =>
        background?.SizeDelta = new Vector2(Math.Max(UIReferenceWidth, UIReferenceHeight));

    /// <summary>The names from the root down to the node, joined by "/".</summary>
    public static string GetPath(Node node) => node.ToString();

    /// <summary>Gives the parent a child of that name with a <typeparamref name="T"/>, unless the name is taken.</summary>
    /// <returns>Whether the child exists now.</returns>
    public static bool GetAndCreateChild<T>(Node parent, string name)
        where T : Component, new() => (parent.Find(name) ?? NewGameObject(name, parent).Add<T>().Node).IsAlive();

    /// <summary>Covers the parent with an invisible node that takes every tap and drag until the caller destroys it.</summary>
    public static Node BlockInput(Node parent)
    {
        var blocker = NewRectGameObject("BlockInput", parent);
        SetFullRectTransform(blocker);
        blocker.Add<ClickArea>();
        blocker.Add<DynamicEventGameObject>();

        // Left to itself, the hub would hand its drags on to a view round it.
        blocker.Add<DragScrollView>(relay => relay.Enabled = false);
        return blocker;
    }

    /// <summary>Covers the parent with a mask that fades in and out. The bundle "ui_global" must be loaded.</summary>
    /// <param name="willFadeOut">Called while the parent is covered.</param>
    /// <returns>The mask, the parent's last child.</returns>
    public static Node FadeMaskUI(FadeMaskUI.Fade fade, Node parent, Action? willFadeOut = null, Action? finished = null)
    {
        var mask = CreateGameObject("FadeMask", WindowManager.GlobalGroup, parent);
        SetFullRectTransform(mask);
        mask.Require<FadeMaskUI>().Play(fade, willFadeOut, finished);
        return mask;
    }

    /// <summary>As <see cref="FadeMaskUI"/>, above every window. Neither taps nor the back key get through meanwhile.</summary>
    public static void FadeMaskUIOnTop(FadeMaskUI.Fade fade, Action? willFadeOut = null, Action? finished = null)
    {
        var window = WindowManager.OpenTop(nameof(EmptyWindow), WindowManager.GlobalGroup)
            ?? throw new InvalidOperationException("There is no window to hold the fade mask.");
        FadeMaskUI(fade, window, willFadeOut, () =>
        {
            window.Destroy();
            finished?.Invoke();
        });
    }

    /// <summary>Instantiates a template of the bundle "ui_" + <paramref name="group"/>, which must be loaded.</summary>
    /// <exception cref="InvalidOperationException">The bundle is not loaded, or has no such template.</exception>
    public static Node CreateGameObject(string res, string group, Node? parent = null) =>
        CreateGameObjectByRawGroup(res, GroupPrefix + group, parent);

    /// <summary>As <see cref="CreateGameObject"/>, with the bundle named in full.</summary>
    public static Node CreateGameObjectByRawGroup(string res, string group, Node? parent = null) =>
        ResourceManager.GetSingleton().CreateResource<Template>(res, group)?.Instantiate(parent)
        ?? throw new InvalidOperationException($"The template {res} cannot be had from {group}.");

    /// <summary>A sprite of the bundle "ui_" + <paramref name="group"/>; null when it has none or is not loaded.</summary>
    public static Sprite? CreateSprite(string res, string group) => CreateSpriteByRawGroup(res, GroupPrefix + group);

    /// <summary>As <see cref="CreateSprite"/>, with the bundle named in full.</summary>
    public static Sprite? CreateSpriteByRawGroup(string res, string group) =>
        ResourceManager.GetSingleton().CreateResource<Sprite>(res, group);
}
