/*
 * Collects marked nodes through Add and, on Flush, climbs from each to the outermost controller
 * that its layout depends on. Those tops wait in a priority queue by depth, and RunPass lays out
 * each one's tree, all widths before any height. A controller at work may start a nested pass
 * through Rebuild, so the running tops, the gathered trees and Current behave like stacks that
 * every pass must restore. Marks made during a pass are picked up before the next top is taken.
 */
namespace Quorvane.Host;

/// <summary>
/// Gathers the marked nodes of one engine and lays out their trees. A tree is a controller with the children that it
/// places, and theirs in turn; outer trees go first, because their sizes reach the inner ones through anchors.
/// </summary>
internal sealed class LayoutQueue
{
    // A tree that keeps marking itself is left for the next flush.
    private const int MostPassesOfATree = 8;

    private readonly List<Node> mMarked = [];
    private readonly List<Node> mPostponed = [];
    /// <summary>
    /// Ordered by depth in the node tree, the smallest first.
    /// </summary>
    private readonly PriorityQueue<Node, int> mTops = new();

    // The trees being laid out, parents first. One that a controller rebuilds follows that controller's own.
    private readonly List<Node> mTrees = [];
    private readonly List<Node> mRunningTops = [];
    private Node? mJustResized;
    /// <summary>
    /// One rising counter numbers flushes, searches and passes alike, so a later pass has a higher
    /// number than an earlier one.
    /// </summary>
    private long mSerial;
    private long mOutermostPass;

    public bool IsRunning => mRunningTops.Count > 0;

    /// <summary>
    /// LayoutState keeps a measured opinion for as long as this pair stays the same.
    /// </summary>
    public (long Pass, Axis Axis) Current { get; private set; }

    public void Add(Node node)
    {
        // An element may answer the size that layout gave it with a mark; its height is yet to be asked for anyway.
        if (node.IsActiveInTree && !node.LayoutState.IsMarked && !(node == mJustResized && IsInPass(node)))
        {
            node.LayoutState.IsMarked = true;
            mMarked.Add(node);
        }
    }

    public void AddResized(Node node)
    {
        // A new size matters only to a controller on the node itself or to a parent that places
        // it.
        if (!Layout.IsControlled(node, childrenOnly: false) && !IsPlacedByParent(node))
        {
            return;
        }

        if (IsInPass(node))
        {
            // Add ignores marks from this node until the component at work is done or another node
            // is resized.
            mJustResized = node;
        }
        else
        {
            Add(node);
        }
    }

    public void Rebuild(Node node)
    {
        if (!IsRunning)
        {
            // Flush lays out everything else that is waiting as well, starting from the outermost
            // controllers.
            Add(node);
            Flush();
        }
        else if (!mRunningTops.Contains(node))
        {
            // Runs nested within the current pass, with the node itself as top. A node whose own
            // pass is still running is left out above, which prevents endless recursion.
            RunPass(node);
        }
    }

    public void Flush()
    {
        if (IsRunning || mMarked.Count == 0)
        {
            return;
        }

        var flush = ++mSerial;
        for (QueueTops(); mTops.TryDequeue(out var top, out _); QueueTops())
        {
            var state = top.LayoutState;
            state.IsQueued = false;
            // The count starts again at 1 in each flush. The ninth time a top comes up in the same
            // flush it is postponed.
            state.Passes = (flush, state.Passes.Flush == flush ? state.Passes.Count + 1 : 1);
            if (state.Passes.Count <= MostPassesOfATree)
            {
                RunPass(top);
            }
            else
            {
                mPostponed.Add(top);
            }
        }

        // Marked again only after the loop; inside it, QueueTops would pick them up at once and
        // the flush might never end.
        foreach (var top in mPostponed)
        {
            Add(top);
        }

        mPostponed.Clear();
    }

    private static bool IsPlacedByParent(Node node) => node.Parent is { } parent && Layout.IsControlled(parent, childrenOnly: true);

    private static int DepthOf(Node node) => node.Parent is null ? 0 : DepthOf(node.Parent) + 1;

    private bool IsInPass(Node node) => IsRunning && node.LayoutState.Pass >= mOutermostPass;

    private void QueueTops()
    {
        var search = ++mSerial;
        foreach (var marked in mMarked)
        {
            marked.LayoutState.IsMarked = false;
            // Stops at a node that this search has already visited, so two marked children of one
            // row climb through their shared ancestors once. An inactive node on the way ends the
            // climb with nothing queued.
            for (var node = marked; node.IsActiveInTree && node.LayoutState.Search != search; node = node.Parent!)
            {
                node.LayoutState.Search = search;
                if (!IsPlacedByParent(node))
                {
                    QueueTop(node);
                    break;
                }
            }
        }

        mMarked.Clear();
    }

    private void QueueTop(Node top)
    {
        if (!top.LayoutState.IsQueued && Layout.IsControlled(top, childrenOnly: false))
        {
            top.LayoutState.IsQueued = true;
            mTops.Enqueue(top, DepthOf(top));
        }
    }

    private void RunPass(Node top)
    {
        // A nested pass appends its nodes to mTrees from this index on and removes them at the
        // end, so the outer loop's indexes still hold.
        var (outer, pass, first) = (Current, ++mSerial, mTrees.Count);
        mOutermostPass = IsRunning ? mOutermostPass : pass;
        mRunningTops.Add(top);
        Gather(top, pass);
        for (var axis = Axis.Horizontal; axis <= Axis.Vertical; axis++)
        {
            Current = (pass, axis);
            for (var i = first; i < mTrees.Count; i++)
            {
                // A node that sizes itself does so before it places its children, which then see
                // its new size.
                Arrange(mTrees[i], axis, sizesItself: true);
                Arrange(mTrees[i], axis, sizesItself: false);
            }
        }

        mTrees.RemoveRange(first, mTrees.Count - first);
        mRunningTops.RemoveAt(mRunningTops.Count - 1);
        Current = outer;
    }

    private void Gather(Node node, long pass)
    {
        // Nested passes have higher numbers than the outermost, so IsInPass recognises their nodes
        // too.
        node.LayoutState.Pass = pass;
        mTrees.Add(node);
        if (Layout.IsControlled(node, childrenOnly: true))
        {
            foreach (var child in node.ChildList)
            {
                Gather(child, pass);
            }
        }
    }

    private void Arrange(Node node, Axis axis, bool sizesItself)
    {
        foreach (var component in node.Components)
        {
            try
            {
                if (component is ILayoutController controller && component.IsRunning && controller.SizesItself == sizesItself)
                {
                    controller.Arrange(axis);
                }
            }
            catch (Exception failure)
            {
                // One failing component does not stop the others, and RunPass still gets to
                // restore its state.
                Log.Exception(failure, component);
            }

            mJustResized = null;
        }
    }
}
