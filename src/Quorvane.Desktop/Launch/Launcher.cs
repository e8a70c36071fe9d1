/*
 * Play acquires the folder, the site, SDL, the window and the devices in order of need, gathers
 * them in one Machine, and runs the engine's loop on it. The using declarations undo this in
 * reverse, so the engine goes first, the window and devices go before SDL, and the data folder's
 * lock goes last. An exception on the way releases what was already acquired.
 */
using Quorvane.Core;
using Quorvane.LocalServices;

namespace Quorvane.Desktop;

/// <summary>Puts the machine together and plays the game on it.</summary>
internal static class Launcher
{
    /// <summary>Returns when the game has ended.</summary>
    public static void Play(Options options)
    {
        // Claimed before all else, so a second copy of the game stops here, before it starts a
        // server or opens a window.
        using var data = DataFolder.Claim(options.DataFolder);
        // The local server, if one is needed, starts in the background from here on.
        using var site = new GameSite(options.WebConfig, data.FullPath);
        using var sdl = new SdlSession();
        // A signal pushes a quit event into SDL, so the signals are hooked after SDL starts and
        // unhooked before it ends.
        using var signals = new QuitSignals(SdlSession.RequestQuit);
        using var window = Quietly.Probe(() => new GameWindow(options.WindowSize, options.Software));
        using var speaker = Quietly.Probe(SdlAudioOutput.TryOpen);
        using var microphone = new SdlMicrophone();
        var machine = new Machine
        {
            DataFolder = data.FullPath,
            ShippedFolder = Path.Combine(AppContext.BaseDirectory, "bundles"),
            Display = window,
            Input = window.Input,
            AudioOutput = speaker,
            Microphone = microphone,
            Network = new LocalNetwork(),
            JavaBridge = new LocalJavaBridge(data.FullPath),
            AddressOpener = new SdlAddressOpener(),
            Console = Console.Out,
            Locale = SystemLocale.Read(),
        };

        AssetBundleLoader.VerifyShipped(machine.ShippedFolder);
        using var engine = new Engine(machine, Boot.Components);
        Boot.Start();
        // Reading Url waits for the local server's start to finish, and gives an empty string if
        // that failed.
        GlobalObjects.GetSingleton().WebConfigPath = site.Url;
        Log.Info($"Drawing with {window.DrawnWith}.");

        // Only now, so that a game that cannot start flashes no window.
        window.Show();
        new GameLoop(engine, window, new FramePacer(TimeProvider.System, SdlSession.Sleep)).Run();
    }
}
