namespace Quorvane.Tests;

public sealed partial class TestGame
{
    /// <summary>Two taps on the frontmost active node of that name, both within one frame, as after a hitch.</summary>
    public void DoubleTap(string name) => DoubleTap(Root.UIRoot.Node.Subtree().Last(node => node.Name == name && node.IsActiveInTree));

    /// <summary>Two taps on the node, both within one frame.</summary>
    public void DoubleTap(Node node)
    {
        Layout.Flush();
        var at = Screen.FromWorld(node.WorldBounds.Center);
        InputEvent down = new(InputKind.PointerDown) { Position = at }, up = new(InputKind.PointerUp) { Position = at };
        Send(down, up, down, up);
    }
}
