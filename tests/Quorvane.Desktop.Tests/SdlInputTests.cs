/*
 * Feeds hand-made SDL events to SdlInput and compares what it queues, with no real window behind
 * it. Press, Click and Touch build the events, and Take drains the queue into short strings such
 * as "PointerDown -1 70". These hold the kind, the pointer's number (-1 for the mouse, from 0 for
 * fingers) and x on the screen. That x is the window's x less the bar of 230, so 300 becomes 70.
 */
using System.Drawing;
using SDL;
using static SDL.SDL_EventType;

namespace Quorvane.Desktop.Tests;

/// <summary>The window is 1000 by 960, so the screen lies between bars 230 wide.</summary>
public sealed unsafe class SdlInputTests
{
    private readonly SdlInput mInput = new(null) { Letterbox = new Letterbox(new Size(1000, 960), new Size(1000, 960)) };
    /// <summary>
    /// The time stamped on the mouse buttons. Only Click moves it on, so a press and its release
    /// share one time.
    /// </summary>
    private ulong mNanoseconds;

    /// <summary>
    /// The right button is ignored at 300, and so is the left at 100, which lies in the bar. Only
    /// the last click is left.
    /// </summary>
    [Fact]
    public void OnlyTheLeftButtonPressesAndOnlyOnTheScreen()
    {
        Click(300, SDLButton.SDL_BUTTON_RIGHT);
        Click(100);
        Click(300);

        Assert.Equal(["PointerDown -1 70", "PointerUp -1 70"], Take());
    }

    /// <summary>
    /// The clicks come at 500, 502 and 562 ms. The one 2 ms after the first adds nothing, while the
    /// one 60 ms later is a click of its own.
    /// </summary>
    [Fact]
    public void AReplayedClickCountsOnceAndADoubleClickTwice()
    {
        Click(300);
        Click(300, after: 2);
        Assert.Equal(2, Take().Count);

        Click(300, after: 60);
        Assert.Equal(2, Take().Count);
    }

    /// <summary>
    /// Leaving the window does not end the drag: x = -20 still arrives, as -20 - 230 = -250. Losing
    /// the focus does end it, so the later release of the button has nothing to report.
    /// </summary>
    [Fact]
    public void ADragGoesOnOutsideTheWindowUntilTheFocusIsLost()
    {
        Press(SDL_EVENT_MOUSE_BUTTON_DOWN, 300);
        mInput.Handle(new SDL_Event { type = (uint)SDL_EVENT_WINDOW_MOUSE_LEAVE });
        mInput.Handle(new SDL_Event { motion = new() { type = SDL_EVENT_MOUSE_MOTION, x = -20 } });
        mInput.Handle(new SDL_Event { type = (uint)SDL_EVENT_WINDOW_FOCUS_LOST });
        Press(SDL_EVENT_MOUSE_BUTTON_UP, 300);

        Assert.Equal(["PointerDown -1 70", "PointerMove -1 -250", "PointerLost -1 0"], Take());
    }

    /// <summary>
    /// SDL gives a finger's x as a fraction of the window, so 0.25 is 250, or 20 on the screen. The
    /// finger at 0.125 starts in the bar and stays unheard, even when it moves onto the screen.
    /// Finger 77 keeps number 1 after 901 lifts, and 902 then gets the freed 0.
    /// </summary>
    [Fact]
    public void FingersTakeTheLowestFreeNumber()
    {
        Touch(SDL_EVENT_FINGER_DOWN, 901, 0.25f);
        Touch(SDL_EVENT_FINGER_DOWN, 77, 0.75f);
        Touch(SDL_EVENT_FINGER_DOWN, 5, 0.125f);
        Touch(SDL_EVENT_FINGER_MOTION, 5, 0.5f);
        Touch(SDL_EVENT_FINGER_UP, 901, 0.25f);
        Touch(SDL_EVENT_FINGER_MOTION, 77, 0.875f);
        Touch(SDL_EVENT_FINGER_DOWN, 902, 0.5f);
        Touch(SDL_EVENT_FINGER_CANCELED, 77, 0.875f);

        Assert.Equal(
            [
                "PointerDown 0 20", "PointerDown 1 520", "PointerUp 0 20",
                "PointerMove 1 645", "PointerDown 0 270", "PointerLost 1 645",
            ],
            Take());
    }

    [Fact]
    public void UnfinishedAndFinishedTextAreToldApart()
    {
        // SDL hands text over as a pointer to UTF-8 that ends in a zero byte, hence the \0 and the
        // pinning.
        fixed (byte* unfinished = "yue\0"u8, finished = "月\0"u8)
        {
            mInput.Handle(new SDL_Event { edit = new() { type = SDL_EVENT_TEXT_EDITING, text = unfinished } });
            mInput.Handle(new SDL_Event { text = new() { type = SDL_EVENT_TEXT_INPUT, text = finished } });
        }

        Assert.Equal(["Composition yue", "Text 月"], Take());
    }

    private void Click(float x, SDLButton button = SDLButton.SDL_BUTTON_LEFT, ulong after = 500)
    {
        mNanoseconds += after * 1_000_000;
        Press(SDL_EVENT_MOUSE_BUTTON_DOWN, x, button);
        Press(SDL_EVENT_MOUSE_BUTTON_UP, x, button);
    }

    private void Press(SDL_EventType type, float x, SDLButton button = SDLButton.SDL_BUTTON_LEFT)
    {
        var press = new SDL_MouseButtonEvent { type = type, timestamp = mNanoseconds, button = (byte)button, x = x };
        // SDL_Event is a union whose members all begin with the type, so setting the button member
        // also sets the type of the event.
        mInput.Handle(new SDL_Event { button = press with { down = type == SDL_EVENT_MOUSE_BUTTON_DOWN } });
    }

    private void Touch(SDL_EventType type, ulong finger, float x) =>
        mInput.Handle(new SDL_Event { tfinger = new() { type = type, fingerID = (SDL_FingerID)finger, x = x, y = 0.5f } });

    /// <summary>
    /// Empties the queue, so a second call in a test sees only what came after the first. An event
    /// with text shows the text in place of pointer and x, and the cast to int drops x's fraction.
    /// </summary>
    private List<string> Take()
    {
        var events = new List<string>();
        while (mInput.TryRead(out var input))
        {
            events.Add($"{input.Kind} {input.Text ?? $"{input.Pointer} {(int)input.Position.X}"}");
        }

        return events;
    }
}
