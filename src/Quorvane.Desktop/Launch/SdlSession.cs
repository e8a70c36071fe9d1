namespace Quorvane.Desktop;

/// <summary>SDL, started on a real display. Windows and devices live within it, on the thread that made it.</summary>
internal sealed unsafe class SdlSession : IDisposable
{
    /// <exception cref="DesktopException">There is no display.</exception>
    public SdlSession()
    {
        SDL_SetAppMetadata(GameWindow.Title, typeof(SdlSession).Assembly.GetName().Version!.ToString(3), "quorvane");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // A finger is a finger and the mouse is the mouse; a pen is reported as the mouse alone.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");

        if (!Quietly.Probe(() => SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) || FellBackToNoDisplay())
        {
            SDL_Quit();
            throw new DesktopException("There is no display to open the game's window on.");
        }
    }

    /// <summary>Asks for what closing the window asks for. Any thread may call this.</summary>
    public static void RequestQuit()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    /// <summary>Finer than <see cref="Thread.Sleep(TimeSpan)"/>, which counts whole milliseconds at best.</summary>
    public static void Sleep(TimeSpan time) => SDL_DelayNS((ulong)time.TotalNanoseconds);

    public void Dispose() => SDL_Quit();

    // Left to itself SDL would rather run unseen than fail. That is only right for someone who asked for it.
    private static bool FellBackToNoDisplay() =>
        SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev"
        && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER));
}
