namespace Quorvane.Host;

/// <summary>Layout runs at the end of a frame, and only where something was marked as changed.</summary>
public static class Layout
{
    /// <summary>True while a controller, or a hook that it set off, is at work.</summary>
    public static bool IsRunning => Engine.Current.LayoutQueue.IsRunning;

    /// <summary>What the node wants, or how it places its children, has changed.</summary>
    public static void MarkDirty(Node node) => node.Engine.LayoutQueue.Add(node);

    /// <summary>Lays out now whatever is waiting for the frame's end. Does nothing while layout is running.</summary>
    public static void Flush() => Engine.Current.LayoutQueue.Flush();

    /// <summary>
    /// Lays the node out at once, marked or not, unless it is inactive. A controller may call this for a node below its own.
    /// </summary>
    public static void Rebuild(Node node) => node.Engine.LayoutQueue.Rebuild(node);

    /// <summary>
    /// The room that a node wants, with no value left negative. Where its elements have no opinion it wants the size that
    /// it was given, never one that layout set; but if it is flexible, or its anchors stretch, it takes what there is.
    /// </summary>
    public static LayoutSize Measure(Node node, Axis axis) => Measure(node, axis, expand: false);

    /// <summary>Sizes a node on behalf of a controller, so that the size it was given is not forgotten.</summary>
    public static void Resize(Node node, Axis axis, float length)
    {
        var sizeDelta = node.SizeDelta;
        sizeDelta[(int)axis] = node.LayoutState.Impose(axis, length);
        node.SizeDelta = sizeDelta;
    }

    internal static LayoutSize Measure(Node node, Axis axis, bool expand)
    {
        var (min, preferred, flexible) = node.LayoutState.Opinion(axis);
        if (flexible < 0)
        {
            flexible = node.LayoutState.Stretches(axis) ? 1 : 0;
        }

        if (preferred < 0)
        {
            preferred = flexible > 0 ? 0 : node.LayoutState.GivenLength(axis);
            min = min < 0 && !expand ? preferred : min;
        }

        min = Math.Max(min, 0);
        return new LayoutSize(min, Math.Max(min, preferred), expand && flexible == 0 ? 1 : flexible);
    }

    /// <summary>Whether a controller is at work on the node: one that places its children, or else any.</summary>
    internal static bool IsControlled(Node node, bool childrenOnly)
    {
        foreach (var component in node.Components)
        {
            if (component is ILayoutController controller && component.IsRunning && !(childrenOnly && controller.SizesItself))
            {
                return true;
            }
        }

        return false;
    }

    internal static void MarkChildrenDirty(Node? parent)
    {
        if (parent is not null && IsControlled(parent, childrenOnly: true))
        {
            MarkDirty(parent);
        }
    }

    internal static void MarkResized(Node node) => node.Engine.LayoutQueue.AddResized(node);

    /// <summary>The setter of a field that layout depends on.</summary>
    internal static void Change<T>(Component owner, ref T member, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(member, value))
        {
            member = value;
            if (owner.IsRunning)
            {
                MarkDirty(owner.Node);
            }
        }
    }
}
