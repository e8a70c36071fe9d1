namespace Quorvane.Host;

/// <summary>The nodes that one pointer is over: the one it hits, and all above that.</summary>
internal sealed class Hover(PointerEvent pointer)
{
    // Kept apart from the tree, so that a node that was moved away meanwhile still hears that the pointer left.
    private readonly List<Node> mEntered = [];

    public void MoveTo(Node? hit)
    {
        pointer.Hit = hit;
        while (mEntered.Count > 0 && hit?.IsWithin(mEntered[^1]) != true)
        {
            var left = mEntered[^1];
            mEntered.RemoveAt(mEntered.Count - 1);
            UIEvents.PointerExit.Send(left, pointer);
        }

        Enter(hit);
    }

    private void Enter(Node? node)
    {
        if (node is not null && !mEntered.Contains(node))
        {
            Enter(node.Parent);
            mEntered.Add(node);
            UIEvents.PointerEnter.Send(node, pointer);
        }
    }
}
