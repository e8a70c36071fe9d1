using Quorvane.LocalServices;

namespace Quorvane.Tests;

// A game is offline until its test says otherwise.
public sealed partial class TestGame
{
    private LocalServer? mLocalServer;
    private string mSite = "";

    /// <summary>As the constructor, and <see cref="GoOnline"/> with the local services.</summary>
    public static TestGame Online(Action<GlobalObjects>? prepare = null, Func<Machine, Machine>? configure = null)
    {
        var game = new TestGame(prepare, configure);
        game.GoOnline();
        return game;
    }

    /// <summary>
    /// Connects the network and tells the game of a web site, which start-up reads in the first frame and after every
    /// restart. To cut the game off again, clear <see cref="MemoryNetwork.IsReachable"/>.
    /// </summary>
    /// <param name="site">Null for the real local site and game server, on this game's clock and data folder.</param>
    public void GoOnline(string? site = null)
    {
        mSite = site ?? (mLocalServer ??= new LocalServer(Data.Path, Clock, Console.Error)).Url;
        Root.WebConfigPath = mSite;
        Network.IsReachable = true;
    }

    /// <summary>
    /// For a game that runs no start-up: reads the site's configuration and logs in to its game server. If need be, it
    /// first goes online and logs the account in.
    /// </summary>
    public GameServer LogInToServer()
    {
        GoOnline(mSite == "" ? null : mSite);
        if (!Auth.IsLoginSuccessed())
        {
            LogInAccount();
        }

        var server = GameServer.GetSingleton();
        Await(LoadSiteConfig());
        Assert.True(Await(server.Login()).Success);
        return server;
    }

    public override void Dispose()
    {
        mLocalServer?.Dispose();
        base.Dispose();
    }

    private IAwaitable LoadSiteConfig() => ConfigManager.GetSingleton().LoadXmlFromUrl($"{mSite}/config/{Root.GameVersion}.xml");
}
