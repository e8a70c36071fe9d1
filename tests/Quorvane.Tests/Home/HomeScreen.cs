namespace Quorvane.Tests.Home;

/// <summary>A logged-in player on the main window, and a way to the home tab.</summary>
public abstract class HomeScreen : IDisposable
{
    protected HomeScreen()
    {
        Game.Step(2);
        Game.LogIn();
    }

    protected TestGame Game { get; } = new(root => root.StartupProcedure = null);

    protected static HomeManager Home => HomeManager.GetSingleton();

    protected HomeScene Scene => Home.CurrentScene ?? throw new InvalidOperationException("There is no home scene.");

    protected MainWindow Main => Game.Window<MainWindow>();

    protected List<string> BottomWindows => Game.BottomWindows;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Pans the house so that the node is in the middle of the screen.</summary>
    protected void LookAt(Node node) => Game.LookAt(node);

    protected HomeBlock Block(string name) => Game.Block(name);

    /// <summary>Switches to the main window, which builds the house afresh from the save, and opens the home tab.</summary>
    protected void ComeHome()
    {
        var loading = LoadingManager.GetSingleton();
        Assert.True(loading.SwitchToMainWindow());
        Game.RunUntil(() => !loading.IsSwitching);
        Game.Tap("HomeTab");
        Game.Run(0.5);
    }

    /// <summary>Brings the block's unlock button into view, taps it and dismisses the message.</summary>
    protected void Unlock(string block) => Game.UnlockBlock(block);
}
