namespace Quorvane.Tests;

// Playing with a loaded player, without the way through the title.
public sealed partial class TestGame
{
    public const string DefaultAccount = "detective";

    public Myself Me => Myself.GetSingleton();

    /// <summary>The player's record.</summary>
    public PlayerData Record => Me.PlayerData;

    /// <summary>As <see cref="WithWindows"/>, and <see cref="LogIn"/> has run.</summary>
    public static TestGame LoggedIn(Func<Machine, Machine>? configure = null)
    {
        var game = WithWindows(configure);
        game.LogIn();
        return game;
    }

    /// <summary>As <see cref="LoggedIn"/>, and online with the local game server.</summary>
    public static TestGame LoggedInOnline(Func<Machine, Machine>? configure = null)
    {
        var game = WithWindows(configure);
        game.GoOnline();
        game.LogIn();
        return game;
    }

    /// <summary>Does what the title does, until the player is loaded and being saved. See <see cref="BeginLogIn"/>.</summary>
    public void LogIn(string account = DefaultAccount)
    {
        var login = BeginLogIn(account);
        RunUntil(() => !login.IsRunning);
    }

    /// <summary>Closes the game, starts it again on the same data, and logs the same account in.</summary>
    public void RestartLoggedIn()
    {
        var account = Me.UserId;
        Restart();
        LogIn(account);
    }

    /// <summary>
    /// Starts a login with a <see cref="FixedAccount"/>, for a test that has questions to answer on the way. The game server
    /// is asked once if the game is online; without its consent the game goes on offline.
    /// </summary>
    public Routine BeginLogIn(string account = DefaultAccount)
    {
        if (Windows.ActiveWindowStack is null)
        {
            OpenWindowStack();
        }

        AuthManager.GetSingleton().Auth = new FixedAccount { Id = account };
        Assert.True(Me.Initial(account));
        AdvertisementManager.GetSingleton().InitialAd(Me.OnAdPlay);
        return Root.StartRoutine(LoadPlayer());
    }

    private Steps LoadPlayer()
    {
        Player.ServerVerData? summary = null;
        if (Device.IsNetworkReachable)
        {
            if (!ConfigManager.GetSingleton().LoadSuccess)
            {
                yield return LoadSiteConfig();
            }

            var server = GameServer.GetSingleton();
            var reply = server.Login();
            yield return reply;
            summary = reply.Success && server.IsLogin ? new Player.ServerVerData(reply.Msg) : null;
        }

        yield return Me.LoadPlayerData(summary, Root.Persistent);
        Me.Startup();
        Me.Online = summary is not null;
    }
}
