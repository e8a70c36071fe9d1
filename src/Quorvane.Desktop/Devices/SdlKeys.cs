/*
 * Turns SDL key presses into the game's KeyDown events. The private Translate picks the key, and
 * the public one adds the modifiers or returns null for Key.None, in which case SdlInput queues
 * nothing. Typed characters reach SdlInput by separate text events.
 */
namespace Quorvane.Desktop;

internal static class SdlKeys
{
    /// <summary>
    /// Command on a Mac and Ctrl elsewhere. The mask covers the left and the right key, so a
    /// nonzero overlap with the pressed modifiers is enough.
    /// </summary>
    private static SDL_Keymod ShortcutKey => OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

    /// <summary>Null for a key that means nothing beyond the text it types.</summary>
    public static InputEvent? Translate(in SDL_KeyboardEvent press) =>
        Translate(press.key) is not Key.None and var key
            ? new InputEvent(InputKind.KeyDown)
            {
                Key = key,
                Shift = (press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0,
                Shortcut = (press.mod & ShortcutKey) != 0,
                IsRepeat = press.repeat,
            }
            : null;

    /// <summary>
    /// The four letters are reported with or without the shortcut key; only the event's Shortcut
    /// flag tells Ctrl+C from a typed c.
    /// </summary>
    private static Key Translate(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => Key.None,
    };
}
