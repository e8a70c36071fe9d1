/*
 * Handle sorts SDL events by type and queues the game's own events for them, and LoseHeldPointers
 * ends whatever is still held when the window loses focus or is minimized. Positions pass through
 * Letterbox on the way, so it must hold the window's present measurements before events are
 * handled. The mouse and finger fields carry state from one event to the next: they let a release
 * through only if its press was accepted, and keep one number for a finger for as long as it
 * touches.
 */
namespace Quorvane.Desktop;

/// <summary>Turns a window's mouse, touch and keyboard events into the game's.</summary>
internal sealed unsafe class SdlInput(SDL_Window* window) : QueuedInput
{
    // Under an X11 window manager that replays clicks, SDL reports a very short one twice. No hand is this quick.
    private const ulong EchoNanoseconds = 30_000_000;

    // The game numbers fingers from 0, and a lifted finger's number is free again; the system's own ids are arbitrary.
    private readonly List<(SDL_TouchID Device, SDL_FingerID Finger)?> mFingers = [];
    /// <summary>
    /// True only from an accepted left press to its release or loss. A press refused as an echo or
    /// in the bars leaves it false, so the release that follows is dropped too.
    /// </summary>
    private bool mMouseDown;
    /// <summary>
    /// The time is SDL's own event timestamp, in nanoseconds; the position is in screen
    /// coordinates. Null until the first release.
    /// </summary>
    private (ulong Time, Vector2 Position)? mLastRelease;

    /// <summary>The window's present measurements.</summary>
    public Letterbox Letterbox { get; set; }

    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public override void StartTextInput(Rect caret)
    {
        // The screen's Y runs up and the window's runs down, so the caret's Max gives the top edge
        // in the window. With low at (100, 220) and high at (101.5, 200) the area is x 100, y 200,
        // width 2, height 21; the added 1 keeps a thin caret from having no width.
        var (low, high) = (Letterbox.ToWindow(caret.Min), Letterbox.ToWindow(caret.Max));
        var area = new SDL_Rect { x = (int)low.X, y = (int)high.Y, w = (int)(high.X - low.X) + 1, h = (int)(low.Y - high.Y) + 1 };
        SDL_SetTextInputArea(window, &area, cursor: 0);
        // While text is already being taken only the area moves, and SDL is not started again.
        if (!IsTakingText)
        {
            SDL_StartTextInput(window);
        }

        base.StartTextInput(caret);
    }

    public override void StopTextInput()
    {
        SDL_StopTextInput(window);
        base.StopTextInput();
    }

    /// <summary>Takes any event, and ignores those that are not input.</summary>
    public void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MoveMouse(Letterbox.ToScreen(new Vector2(happened.motion.x, happened.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                PressMouse(happened.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                TurnWheel(happened.wheel);
                break;
            // A held button keeps the pointer alive outside the window, where MoveMouse goes on
            // reporting the drag.
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when !mMouseDown:
                AddPointer(InputKind.PointerLost, InputEvent.Mouse);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                LoseHeldPointers();
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                Touch(InputKind.PointerDown, happened.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                Touch(InputKind.PointerMove, happened.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                Touch(InputKind.PointerUp, happened.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Touch(InputKind.PointerLost, happened.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when SdlKeys.Translate(happened.key) is { } press:
                Add(press);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Add(new InputEvent(InputKind.Text) { Text = happened.text.GetText() });
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Add(new InputEvent(InputKind.Composition) { Text = happened.edit.GetText() ?? "" });
                break;
        }
    }

    // SDL captures the mouse while a button is held, so a drag goes on over the bars and outside the window.
    private void MoveMouse(Vector2 position)
    {
        // Without a button held, a move into the bars counts as losing the pointer, so nothing
        // stays hovered at the edge.
        var kind = mMouseDown || Letterbox.IsOnScreen(position) ? InputKind.PointerMove : InputKind.PointerLost;
        AddPointer(kind, InputEvent.Mouse, position);
    }

    private void PressMouse(in SDL_MouseButtonEvent button)
    {
        var position = Letterbox.ToScreen(new Vector2(button.x, button.y));
        // An echo has exactly the last release's position and comes under 30 ms after it. After a
        // release at 1,000,000,000 ns, a press on the same spot at 1,020,000,000 is dropped, and
        // one at 1,030,000,000 counts.
        var isEcho = mLastRelease is { } last && last.Position == position && button.timestamp < last.Time + EchoNanoseconds;

        // A press in the bars must not reach what lies beyond the screen's edge.
        if (button.down && !mMouseDown && !isEcho && Letterbox.IsOnScreen(position))
        {
            mMouseDown = true;
            AddPointer(InputKind.PointerDown, InputEvent.Mouse, position);
        }
        else if (!button.down && mMouseDown)
        {
            // The release is taken wherever it happens, the bars included, or the press would
            // never end.
            mMouseDown = false;
            mLastRelease = (button.timestamp, position);
            AddPointer(InputKind.PointerUp, InputEvent.Mouse, position);
        }
    }

    private void TurnWheel(in SDL_MouseWheelEvent wheel)
    {
        var position = Letterbox.ToScreen(new Vector2(wheel.mouse_x, wheel.mouse_y));
        if (Letterbox.IsOnScreen(position))
        {
            // A flipped direction is the player's own choice of natural scrolling, and stays as it comes.
            var notches = new Vector2(wheel.x, wheel.y);
            Add(new InputEvent(InputKind.Wheel) { Pointer = InputEvent.Mouse, Position = position, Wheel = notches });
        }
    }

    private void Touch(InputKind kind, in SDL_TouchFingerEvent touch)
    {
        // SDL gives touches as fractions of the window, so (0.5, 0.25) in a window of 540 by 960
        // points is (270, 240) before the letterbox is applied.
        var position = Letterbox.ToScreen(new Vector2(touch.x, touch.y) * Letterbox.WindowPoints);
        var pointer = mFingers.IndexOf((touch.touchID, touch.fingerID));
        if (pointer < 0 && kind == InputKind.PointerDown && Letterbox.IsOnScreen(position))
        {
            // A new finger gets the lowest free number, and the list grows only when none is free.
            // If fingers 0 and 1 are down and 0 lifts, the next finger becomes 0 while 1 stays 1.
            if (!mFingers.Contains(null))
            {
                mFingers.Add(null);
            }

            pointer = mFingers.IndexOf(null);
            mFingers[pointer] = (touch.touchID, touch.fingerID);
        }

        // A finger that went down in the bars never got a number, so its moves and its lift are
        // ignored, even over the screen.
        if (pointer < 0)
        {
            return;
        }

        AddPointer(kind, pointer, position);
        if (kind is InputKind.PointerUp or InputKind.PointerLost)
        {
            // The place is emptied, not removed, since removal would renumber the fingers after
            // it.
            mFingers[pointer] = null;
        }
    }

    private void LoseHeldPointers()
    {
        if (mMouseDown)
        {
            mMouseDown = false;
            AddPointer(InputKind.PointerLost, InputEvent.Mouse);
        }

        for (var pointer = 0; pointer < mFingers.Count; pointer++)
        {
            if (mFingers[pointer] is not null)
            {
                AddPointer(InputKind.PointerLost, pointer);
            }
        }

        // These fingers may still be on the glass. With their numbers gone, their later moves and
        // lifts are ignored until they go down anew.
        mFingers.Clear();
    }

    private void AddPointer(InputKind kind, int pointer, Vector2 position = default) =>
        Add(new InputEvent(kind) { Pointer = pointer, Position = position });
}
