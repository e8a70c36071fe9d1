using System.Net;
using System.Net.Sockets;

namespace Quorvane.LocalServices;

/// <summary>
/// The web site and the game server, on a loopback port inside this process. Creating it only opens the port: the rest
/// starts in the background, and requests that come early wait for it.
/// </summary>
public sealed class LocalServer : IDisposable
{
    /// <summary>The game server's one file, in the data folder.</summary>
    public const string DatabaseFile = "server/game.db";

    /// <summary>The folder, in the data folder, whose files the site publishes as packages.</summary>
    public const string PackagesFolder = "site/packages";

    private readonly Socket mListener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Database mDatabase;
    private readonly Task<IDisposable?> mStarting;

    /// <param name="clock">Decides the server's time, and with it the rank weeks and the tower's seasons.</param>
    /// <param name="log">Hears of faults and of nothing else, from any thread.</param>
    /// <exception cref="SocketException">The machine has no loopback port to give.</exception>
    public LocalServer(string dataFolder, TimeProvider clock, TextWriter log)
    {
        mListener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        mListener.Listen();
        Url = $"http://{mListener.LocalEndPoint}";
        mDatabase = new Database(Path.Combine(dataFolder, DatabaseFile), log);
        mStarting = Task.Run(async () =>
        {
            try
            {
                var site = new WebSite(Url, new PackageShelf(Path.Combine(dataFolder, PackagesFolder)));
                var game = new GameEndpoint(new GameService(mDatabase, clock), log);
                return await HttpHost.StartAsync(
                    mListener, context => GameEndpoint.Covers(context) ? game.ServeAsync(context) : site.ServeAsync(context));
            }
            catch (Exception failure)
            {
                // Refused at once, the game goes offline; left in the queue, it would wait for each time-out.
                mListener.Dispose();
                log.WriteLine($"The local server did not start: {failure}");
                return (IDisposable?)null;
            }
        });
    }

    /// <summary>The site's address, without a slash at its end. Its configuration names the game server.</summary>
    public string Url { get; }

    /// <summary>Hangs up on whoever is connected, and closes the database.</summary>
    public void Dispose()
    {
        mStarting.Result?.Dispose();
        mListener.Dispose();
        mDatabase.Dispose();
    }
}
