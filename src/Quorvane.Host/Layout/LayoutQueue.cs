namespace Quorvane.Host;

internal sealed class LayoutQueue
{
    private readonly HashSet<Node> mDirty = [];

    public void Add(Node node) => mDirty.Add(node);

    public void Flush() => mDirty.Clear();
}
