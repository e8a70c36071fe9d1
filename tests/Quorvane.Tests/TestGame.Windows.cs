namespace Quorvane.Tests;

public sealed partial class TestGame
{
    public WindowManager Windows => WindowManager.GetSingleton();

    /// <summary>
    /// The names of the open windows of the active and the top stack, from back to front. The bottom stack holds the
    /// overlays that float over the house, which <see cref="BottomWindows"/> lists. The barrage is left out: it is open over
    /// everything from start to end.
    /// </summary>
    public List<string> OpenWindows =>
        [.. WindowInfos.Skip(BottomWindows.Count).Select(info => info.mWindowName).Where(name => name != BarrageManager.WindowName)];

    /// <summary>
    /// <see cref="OpenWindows"/> without the achievements' toast, which lets taps through and may wait for a title over
    /// the next screen to go before it shows.
    /// </summary>
    public List<string> OpenWindowsButToast => [.. OpenWindows.Where(static name => name != AchievementFollow.ShowWindowName)];

    /// <summary>The names of the open windows of the bottom stack, from back to front.</summary>
    public List<string> BottomWindows => [.. Windows.BottomWindowStack?.Stack.Select(info => info.mWindowName) ?? []];

    private IEnumerable<WindowStack.WindowInfo> WindowInfos =>
        new[] { Windows.BottomWindowStack, Windows.ActiveWindowStack, Windows.TopWindowStack }.SelectMany(stack => stack?.Stack ?? []);

    /// <summary>As <see cref="WithManagers"/>, with an empty active stack and the global windows loaded.</summary>
    public static TestGame WithWindows(Func<Machine, Machine>? configure = null)
    {
        var game = WithManagers(configure);
        game.OpenWindowStack();
        return game;
    }

    /// <summary>The frontmost open window of a class.</summary>
    public T Window<T>()
        where T : WindowBase => WindowInfos.Select(info => info.mWindowInstantiate).OfType<T>().Last();

    /// <summary>Taps the frontmost active node of that name.</summary>
    public void Tap(string name) => Tap(Root.UIRoot.Node.Subtree().Last(node => node.Name == name && node.IsActiveInTree));

    private void OpenWindowStack()
    {
        Windows.CreateWindowStack(delPrevious: true);
        ResourceManager.GetSingleton().AssetBundleLoadHelper.LoadAssetBundle(WindowManager.GlobalGroupName);
    }
}
