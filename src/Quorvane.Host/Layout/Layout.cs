namespace Quorvane.Host;

/// <summary>Layout runs at the end of a frame, and only where something was marked as changed.</summary>
public static class Layout
{
    /// <summary>What the node wants, or how it places its children, has changed.</summary>
    public static void MarkDirty(Node node) => node.Engine.LayoutQueue.Add(node);

    internal static void MarkChildrenDirty(Node? parent)
    {
        if (parent?.Get<ILayoutController>() is not null)
        {
            MarkDirty(parent);
        }
    }

    internal static void MarkResized(Node node)
    {
        MarkChildrenDirty(node);
        MarkChildrenDirty(node.Parent);
    }
}
