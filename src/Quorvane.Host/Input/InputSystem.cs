using System.Runtime.InteropServices;

namespace Quorvane.Host;

/// <summary>Reads the device at the beginning of a frame, and hands each event to its pointer or to the keyboard.</summary>
internal sealed class InputSystem(IInputDevice device)
{
    private readonly List<PointerTracker> mFingers = [];
    private readonly List<Touch> mTouches = [];
    private PointerTracker? mLatest;
    private InputEvent? mHeldBack;

    public PointerTracker Mouse { get; } = new(InputEvent.Mouse);

    public Keyboard Keyboard { get; } = new();

    /// <summary>The first finger, or else the pointer that was used last.</summary>
    public PointerTracker Primary => mFingers is [var first, ..] ? first : mLatest ?? Mouse;

    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(mTouches);

    public bool MultiTouch { get; set; } = true;

    public float DragThreshold { get; set; } = 10;

    public void Process()
    {
        BeginFrame();
        while (TryRead(out var input))
        {
            Handle(input);
        }

        Mouse.Dispatch();
        if (Mouse.Data.Wheel != Vector2.Zero)
        {
            UIEvents.Scroll.SendToNearest(Mouse.Data.Hit, Mouse.Data);
        }

        ListTouches();
        foreach (var finger in mFingers)
        {
            finger.Dispatch();
        }

        Keyboard.Dispatch();
    }

    /// <summary>Ends every press and drag without a click.</summary>
    public void LosePointers()
    {
        Mouse.Lose();
        mFingers.ForEach(finger => finger.Lose());
    }

    private void BeginFrame()
    {
        Keyboard.BeginFrame();
        Mouse.BeginFrame();
        mFingers.ForEach(finger => finger.BeginFrame());
        mFingers.RemoveAll(finger => !finger.IsPressed);
        for (var i = 1; i < mFingers.Count && !MultiTouch; i++)
        {
            mFingers[i].Lose();
        }

        ListTouches();
    }

    /// <summary>
    /// A press that follows a release or typing waits for the next frame. However slow the frames are, the game so
    /// answers one tap before it gets the next, and typed text reaches the field that it was meant for.
    /// </summary>
    private bool TryRead(out InputEvent input)
    {
        if (mHeldBack is { } held)
        {
            (input, mHeldBack) = (held, null);
            return true;
        }

        if (!device.TryRead(out input))
        {
            return false;
        }

        if (input.Kind == InputKind.PointerDown
            && (Keyboard.HasEvents || Mouse.WentUp || mFingers.Exists(finger => finger.WentUp)))
        {
            mHeldBack = input;
        }

        return mHeldBack is null;
    }

    private void Handle(InputEvent input)
    {
        if (input.Kind is InputKind.KeyDown or InputKind.Text or InputKind.Composition)
        {
            Keyboard.Add(input);
            return;
        }

        if (FindPointer(input) is not { } pointer)
        {
            return;
        }

        mLatest = pointer;
        if (input.Kind != InputKind.PointerLost)
        {
            pointer.MoveTo(input.Position);
        }

        ListTouches();
        switch (input.Kind)
        {
            case InputKind.PointerDown: pointer.Press(); break;
            case InputKind.PointerUp: pointer.Release(); break;
            case InputKind.PointerLost: pointer.Lose(); break;
            case InputKind.Wheel: pointer.Data.Wheel += input.Wheel; break;
        }
    }

    private PointerTracker? FindPointer(InputEvent input)
    {
        if (input.Pointer == InputEvent.Mouse || input.Kind == InputKind.Wheel)
        {
            return Mouse;
        }

        foreach (var finger in mFingers)
        {
            if (finger.IsPressed && finger.Data.Id == input.Pointer)
            {
                return finger;
            }
        }

        if (input.Kind != InputKind.PointerDown || (!MultiTouch && mFingers.Count > 0))
        {
            return null;
        }

        mFingers.Add(new PointerTracker(input.Pointer));
        return mFingers[^1];
    }

    // Handlers count the fingers, so the list is brought up to date before any of them runs.
    private void ListTouches()
    {
        mTouches.Clear();
        foreach (var finger in mFingers)
        {
            mTouches.Add(new Touch(finger.Data.Id, finger.Phase, finger.Data.Position, finger.Data.Delta));
        }
    }
}
