using System.Net.Sockets;
using Quorvane.LocalServices;

namespace Quorvane.Desktop;

/// <summary>The web site that the game is told of: the one that the player named, or else the local one, started here.</summary>
internal sealed class GameSite(string? named, string dataFolder) : IDisposable
{
    // Beside the opening of the window, since even a socket takes a while to load.
    private readonly Task<LocalServer?> mLocal = Task.Run(() => named is null ? TryStart(dataFolder) : null);

    /// <summary>Empty when there is none, and the game then plays offline.</summary>
    public string Url => named ?? mLocal.Result?.Url ?? "";

    public void Dispose() => mLocal.Result?.Dispose();

    private static LocalServer? TryStart(string dataFolder)
    {
        try
        {
            return new LocalServer(dataFolder, TimeProvider.System, Console.Out);
        }
        catch (SocketException failure)
        {
            Console.WriteLine($"The local server did not start: {failure.Message}");
            return null;
        }
    }
}
