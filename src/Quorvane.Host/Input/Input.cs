namespace Quorvane.Host;

/// <summary>What the player does in this frame, for code that asks rather than handles events. Positions are screen pixels.</summary>
public static class Input
{
    /// <summary>Where the first finger is, or else the mouse; the last such place while there is neither.</summary>
    public static Vector2 PointerPosition => Current.Primary.Data.Position;

    /// <summary>Whether the mouse button or the first finger is down.</summary>
    public static bool IsPointerPressed => Current.Primary.IsPressed;

    public static bool PointerWentDown => Current.Primary.WentDown;

    public static bool PointerWentUp => Current.Primary.WentUp;

    /// <summary>Notches of the wheel; y is positive when it turns away from the player.</summary>
    public static Vector2 Wheel => Current.Mouse.Data.Wheel;

    /// <summary>The fingers, oldest first. The mouse is not one.</summary>
    public static ReadOnlySpan<Touch> Touches => Current.Touches;

    /// <summary>While this is off, only the first finger counts.</summary>
    public static bool MultiTouch
    {
        get => Current.MultiTouch;
        set => Current.MultiTouch = value;
    }

    /// <summary>The pixels that a press must move to become a drag.</summary>
    public static float DragThreshold
    {
        get => Current.DragThreshold;
        set => Current.DragThreshold = value;
    }

    /// <summary>The node that has the keyboard. It loses it to a press elsewhere, and when it becomes inactive.</summary>
    public static Node? Selected
    {
        get => Current.Keyboard.Selected;
        set => Current.Keyboard.Select(value);
    }

    private static InputSystem Current => Engine.Current.Input;

    /// <summary>Whether the key went down in this frame and nobody took it. The repeats of a held key do not count.</summary>
    public static bool KeyWentDown(Key key) => Current.Keyboard.WentDown(key);

    /// <summary>
    /// Takes this frame's oldest key, text or composition event, which nobody else then sees. A field that is being edited
    /// takes them in <see cref="IUpdateSelectedHandler.OnUpdateSelected"/>, so its Escape does not close its window too.
    /// </summary>
    public static bool TryTakeKeyboardEvent(out InputEvent input) => Current.Keyboard.TryTake(out input);

    /// <summary>The topmost graphic that stops the pointer at a point of the world.</summary>
    public static Graphic? HitTest(Vector2 world) => HitTester.Find(Engine.Current.Canvases, world);

    /// <summary>The node that a tap at a point of the world would click.</summary>
    public static Node? ClickTargetAt(Vector2 world) => UIEvents.PointerClick.FindHandler(HitTest(world)?.Node);
}
