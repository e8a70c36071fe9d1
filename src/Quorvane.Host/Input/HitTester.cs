/*
 * Finds the graphic under a point by walking the nodes of each canvas depth first. Canvases and
 * children are taken from last to first, and a node's own graphic counts only when no child is
 * hit. Search turns the point from the parent's space into the node's own on the way down.
 */
namespace Quorvane.Host;

/// <summary>Searches the tree against the order of drawing, so the first graphic found is the topmost.</summary>
internal static class HitTester
{
    public static Graphic? Find(List<Canvas> canvases, Vector2 world)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var root = canvases[i].Node;
            if (Search(root, root.Parent?.ToLocal(world) ?? world) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    private static Graphic? Search(Node node, Vector2 inParent)
    {
        // A scale of zero cannot be inverted, so such a node is skipped with its children.
        if (!node.Active || !Matrix3x2.Invert(node.LocalToParent, out var toLocal))
        {
            return null;
        }

        var local = Vector2.Transform(inParent, toLocal);
        var masked = false;
        Graphic? own = null;
        foreach (var component in node.Components)
        {
            switch (component)
            {
                case Graphic { BlocksPointer: true, IsRunning: true } graphic when graphic.Contains(local):
                    own = graphic;
                    break;
                // Drops the node's own graphic too, even one already found in this loop.
                case CanvasGroup { BlocksPointer: false, IsRunning: true }:
                    return null;
                // A mask clips only the children; the node's own graphic can still be hit.
                case Mask { IsRunning: true } mask:
                    masked = !mask.Contains(local);
                    break;
            }
        }

        for (var i = node.ChildList.Count - 1; i >= 0 && !masked; i--)
        {
            if (Search(node.ChildList[i], local) is { } hit)
            {
                return hit;
            }
        }

        return own;
    }
}
