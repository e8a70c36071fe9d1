namespace Quorvane.UI;

public sealed partial class WindowStack
{
    private const string NoWindowError = "There is not WindowBase on Window.";

    private static AssetBundleLoadHelper Loader => ResourceManager.GetSingleton().AssetBundleLoadHelper;

    /// <summary>Opens a template of a group, whose bundle stays loaded until the window closes.</summary>
    /// <returns>The window's node, or null, with an error logged, when there is no such window.</returns>
    public Node? CreateWindow(string windowName, string groupName, object?[]? paramsList = null) =>
        CreateWindow(windowName, groupName, [], paramsList);

    /// <summary>Opens a window that also draws on the bundles of other groups.</summary>
    public Node? CreateWindow(string windowName, string groupName, string[]? subGroupName, object?[]? paramsList)
    {
        subGroupName ??= [];
        var bundles = subGroupName.Append(groupName).Select(BundleOf).Where(Loader.LoadAssetBundle).ToList();

        // What the new window opens while it is being built belongs above it.
        var place = mStack.Count;
        if (Build(windowName, BundleOf(groupName)) is not { } window)
        {
            ReleaseBundles(bundles);
            return null;
        }

        var info = new WindowInfo(window, windowName, mIsOutBuild: false) { Bundles = bundles };
        mStack.Insert(Math.Min(place, mStack.Count), info);
        window.DestroyWindow += OnDestroyWindow;
        try
        {
            window.Node.Send("InitialByWindow");
            CreateWindowEvent?.Invoke(window.Node, this);
            window.GroupName = BundleOf(groupName);
            window.SubGroupName = subGroupName;
            window.OnCreated(paramsList ?? []);
        }
        catch
        {
            // Half a window would cover the screen with buttons that do nothing.
            window.Node.Destroy();
            throw;
        }

        return Present(window);
    }

    /// <summary>Adopts a window that already stands in the scene, and leaves it where it is.</summary>
    public Node? CreateWindow(Node windowGO, object?[]? paramsList = null)
    {
        windowGO.Active = true;
        CreateWindowEvent?.Invoke(windowGO, this);
        if (windowGO.Get<WindowBase>() is not { } window)
        {
            Log.Error(NoWindowError, windowGO);
            return null;
        }

        window.OnCreated(paramsList ?? []);
        window.DestroyWindow += OnDestroyWindow;
        mStack.Add(new WindowInfo(window, windowGO.Name, mIsOutBuild: true));
        return Present(window);
    }

    private static string BundleOf(string groupName) => WindowManager.WindowGroupPrefix + groupName.ToLowerInvariant();

    private static void ReleaseBundles(List<string> bundles) => bundles.ForEach(bundle => Loader.ReleaseAssetBundle(bundle));

    private WindowBase? Build(string windowName, string bundle)
    {
        Node? node;
        try
        {
            node = ResourceManager.GetSingleton().CreateResource<Template>(windowName, bundle)?.Instantiate(Node);
        }
        catch (BundleException failure)
        {
            // A picture or sound of the window is damaged: no window, as for one that is missing, and the caller goes on.
            Log.Error(failure.Message, this);
            return null;
        }

        if (node is null)
        {
            Log.Error("WindowName is not exist: " + windowName, this);
            return null;
        }

        if (node.Get<WindowBase>() is not { } window)
        {
            Log.Error(NoWindowError, node);
            node.Destroy();
            return null;
        }

        UIUtility.SetZero(node);
        UIUtility.SetFullRectTransform(node);
        return window;
    }

    private Node Present(WindowBase window)
    {
        window.WindowStack = this;
        window.OnAppearance();
        AdjustWindowAppearance();
        if (mStack is [.., var covered, _])
        {
            covered.mWindowInstantiate.OnDisappearance();
        }

        return window.Node;
    }
}
