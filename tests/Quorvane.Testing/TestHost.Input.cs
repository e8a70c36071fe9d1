namespace Quorvane.Testing;

// The player's hands. Points are in the world, everything goes through the input device, and every call runs its frames.
public partial class TestHost
{
    private readonly Dictionary<int, Vector2> mPointers = [];

    /// <summary>Taps the middle of a node, and fails when the tap would not reach it.</summary>
    public void Tap(Node node) => TapAt(Reach(node));

    public void Tap(Component component) => Tap(component.Node);

    public void TapAt(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Press(Node node) => Press(Reach(node));

    /// <param name="pointer">The mouse, or a finger's number from 0.</param>
    public void Press(Vector2 point, int pointer = InputEvent.Mouse)
    {
        Report(InputKind.PointerDown, point, pointer);
        Step();
    }

    public void MoveTo(Vector2 point, int pointer = InputEvent.Mouse)
    {
        Report(InputKind.PointerMove, point, pointer);
        Step();
    }

    public void Release(int pointer = InputEvent.Mouse)
    {
        Report(InputKind.PointerUp, mPointers[pointer], pointer);
        Step();
    }

    /// <summary>
    /// Presses, moves in even steps and lets go. A scroll view follows only from the step that passes the drag threshold,
    /// and glides on afterwards unless the pointer first rests for <paramref name="holdSeconds"/>.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, double holdSeconds = 0)
    {
        Press(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        }

        Run(holdSeconds);
        Release();
    }

    /// <summary>Turns the wheel over a point; positive notches turn it away from the player.</summary>
    /// <param name="sideways">Positive notches scroll towards the right.</param>
    public void Wheel(Vector2 point, float notches, float sideways = 0) =>
        Send(new InputEvent(InputKind.Wheel) { Position = Screen.FromWorld(point), Wheel = new Vector2(sideways, notches) });

    /// <summary>Puts two fingers down, one after the other, left and right of a point; changes their distance; lifts them.</summary>
    public void Pinch(Vector2 center, float fromDistance, float toDistance, int frames = 10)
    {
        var half = new Vector2(fromDistance / 2, 0);
        Press(center - half, pointer: 0);
        Press(center + half, pointer: 1);
        for (var frame = 1; frame <= frames; frame++)
        {
            half.X = float.Lerp(fromDistance, toDistance, (float)frame / frames) / 2;
            Report(InputKind.PointerMove, center - half, 0);
            MoveTo(center + half, pointer: 1);
        }

        Report(InputKind.PointerUp, center - half, 0);
        Release(pointer: 1);
    }

    public void PressKey(Key key, bool shift = false, bool shortcut = false) =>
        Send(new InputEvent(InputKind.KeyDown) { Key = key, Shift = shift, Shortcut = shortcut });

    public void Back() => PressKey(Key.Escape);

    public void TypeText(string text) => Send(new InputEvent(InputKind.Text) { Text = text });

    /// <summary>Runs one frame in which the device reports all of these.</summary>
    public void Send(params ReadOnlySpan<InputEvent> inputs)
    {
        foreach (var input in inputs)
        {
            InputDevice.Add(input);
        }

        Step();
    }

    /// <summary>The middle of the node, once it is certain that a press there is for this node.</summary>
    private static Vector2 Reach(Node node)
    {
        Layout.Flush();
        var point = node.WorldBounds.Center;
        var hit = Input.HitTest(point)?.Node;
        var (taker, wanted) = (UIEvents.PointerClick.FindHandler(hit), UIEvents.PointerClick.FindHandler(node));
        var obstacle =
            !node.IsActiveInTree ? "it is not active"
            : !new Rect(Vector2.Zero, Screen.Size).Contains(Screen.FromWorld(point)) ? "it is off the screen"
            : hit is null ? "nothing stops the pointer there"
            : hit.IsWithin(node) || (taker is not null && taker == wanted) ? null
            : $"{hit} would take the tap";
        return obstacle is null ? point : throw new InvalidOperationException($"Cannot tap {node}: {obstacle}.");
    }

    private void Report(InputKind kind, Vector2 point, int pointer)
    {
        mPointers[pointer] = point;
        InputDevice.Add(new InputEvent(kind) { Pointer = pointer, Position = Screen.FromWorld(point) });
    }
}
