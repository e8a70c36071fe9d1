/*
 * Queues a frame's keyboard events and turns them into calls on the selected node. BeginFrame
 * empties the queue, Add fills it, and Dispatch then sends from it. Looking for a key leaves it
 * queued, and only TryTake removes it.
 */
namespace Quorvane.Host;

/// <summary>This frame's keys and text, and the node that gets them first.</summary>
internal sealed class Keyboard
{
    private readonly Queue<InputEvent> mEvents = new();
    private readonly UIEvent mData = new();

    public Node? Selected { get; private set; }

    public bool HasEvents => mEvents.Count > 0;

    public void BeginFrame() => mEvents.Clear();

    public void Add(InputEvent input) => mEvents.Enqueue(input);

    public bool TryTake(out InputEvent input) => mEvents.TryDequeue(out input);

    public bool WentDown(Key key)
    {
        foreach (var input in mEvents)
        {
            if (input is { Kind: InputKind.KeyDown, IsRepeat: false } && input.Key == key)
            {
                return true;
            }
        }

        return false;
    }

    public void Select(Node? node)
    {
        if (node == Selected)
        {
            return;
        }

        var former = Selected;
        // Set before Deselect is sent, so that a handler can select again. If A's handler picks C
        // during a change from A to B, the nested call sends C its Select, and B gets none.
        Selected = node;
        UIEvents.Deselect.Send(former, mData);

        // The former node's handler may have chosen yet another.
        if (node == Selected)
        {
            UIEvents.Select.Send(node, mData);
        }
    }

    public void Dispatch()
    {
        if (Selected is { IsActiveInTree: false })
        {
            Select(null);
        }

        // This handler may take events or change the selection, so the steps below search the
        // queue and read Selected afresh.
        UIEvents.UpdateSelected.Send(Selected, mData);
        SendMove(Key.Left, -Vector2.UnitX);
        SendMove(Key.Right, Vector2.UnitX);
        SendMove(Key.Up, Vector2.UnitY);
        SendMove(Key.Down, -Vector2.UnitY);
        if (WentDown(Key.Enter))
        {
            UIEvents.Submit.Send(Selected, mData);
        }

        if (WentDown(Key.Escape))
        {
            UIEvents.Cancel.Send(Selected, mData);
        }
    }

    private void SendMove(Key key, Vector2 direction)
    {
        if (WentDown(key))
        {
            UIEvents.Move.Send(Selected, new MoveEvent(direction));
        }
    }
}
