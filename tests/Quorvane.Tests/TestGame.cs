namespace Quorvane.Tests;

/// <summary>The game itself, from its root template and shipped bundles, on a <see cref="TestHost"/>.</summary>
public sealed partial class TestGame : TestHost
{
    private readonly Action<GlobalObjects>? mPrepare;

    /// <summary>Creates the root. No frame has run, so the managers are yet to be initialised.</summary>
    /// <param name="prepare">Changes the root's settings before the first frame, also after a restart.</param>
    public TestGame(Action<GlobalObjects>? prepare = null, Func<Machine, Machine>? configure = null)
        : base(WithSdk(configure))
    {
        mPrepare = prepare;
        CreateRoot();
    }

    public GlobalObjects Root => GlobalObjects.GetSingleton();

    /// <summary>The managers are running, and no procedure will: the screen is the test's.</summary>
    public static TestGame WithManagers(Func<Machine, Machine>? configure = null)
    {
        var game = new TestGame(root => root.StartupProcedure = null, configure);
        game.Step(2);
        return game;
    }

    /// <summary>Puts a bundle among the downloaded packages, where it hides a shipped one of its group.</summary>
    public void Install(string group, TestBundle bundle) => AtomicFile.WriteBytes(PackagePath(group), bundle.ToBytes());

    public string PackagePath(string group) => Data[Path.Combine(AssetBundleLoader.PackagesFolder, group)];

    /// <summary>Closes the game, starts it again on the same data, and runs until its managers do.</summary>
    public override void Restart()
    {
        base.Restart();
        Sdk.Restart();
        CreateRoot();
        Step(2);
    }

    protected override LogRecord Undecorate(LogRecord record) =>
        record.Text.StartsWith(LogManager.Prefix, StringComparison.Ordinal)
            ? record with { Text = record.Text[LogManager.Prefix.Length..], Exception = record.Exception?.InnerException }
            : record;

    private void CreateRoot()
    {
        Boot.Start();
        Root.WebConfigPath = mSite;
        mPrepare?.Invoke(Root);
    }
}
