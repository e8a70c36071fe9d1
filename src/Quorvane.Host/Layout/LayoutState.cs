namespace Quorvane.Host;

/// <summary>What layout remembers about one node.</summary>
internal sealed class LayoutState(Node node)
{
    // While the node's size delta is still the one that layout imposed, the given size is kept here.
    private Vector2 mImposed = new(float.NaN);
    private Vector2 mGiven;
    private LayoutSize mOpinion;
    private (long Pass, Axis Axis) mOpinionOf;

    /// <summary>The last pass whose tree held the node.</summary>
    public long Pass { get; set; }

    /// <summary>The last search for outermost controllers that came by.</summary>
    public long Search { get; set; }

    /// <summary>Whether the node is in the list of marked nodes.</summary>
    public bool IsMarked { get; set; }

    /// <summary>Whether the node is the top of a tree that is waiting for its pass.</summary>
    public bool IsQueued { get; set; }

    /// <summary>How often the node was the top of a pass, and in which flush.</summary>
    public (long Flush, int Count) Passes { get; set; }

    public bool Stretches(Axis axis) => node.AnchorMin[(int)axis] != node.AnchorMax[(int)axis];

    /// <summary>The length that a template or the game last gave the node.</summary>
    public float GivenLength(Axis axis) => Stretches(axis) ? 0 : Math.Max(0, GivenDelta((int)axis));

    /// <summary>Notes that layout is about to give the node a length, and returns the size delta for it.</summary>
    public float Impose(Axis axis, float length)
    {
        var i = (int)axis;
        mGiven[i] = GivenDelta(i);
        return mImposed[i] = length - ((node.Parent?.Size[i] ?? 0) * (node.AnchorMax[i] - node.AnchorMin[i]));
    }

    public void CopyTo(LayoutState other) => (other.mImposed, other.mGiven) = (mImposed, mGiven);

    /// <summary>What the node's elements agree on. Within a pass they are asked once, however deep the node lies.</summary>
    public LayoutSize Opinion(Axis axis)
    {
        var queue = node.Engine.LayoutQueue;
        if (!queue.IsRunning || queue.Current.Axis != axis)
        {
            return AskElements(axis);
        }

        if (mOpinionOf != queue.Current)
        {
            (mOpinion, mOpinionOf) = (AskElements(axis), queue.Current);
        }

        return mOpinion;
    }

    private static void Weigh(ref (int Priority, float Value) best, int priority, float value)
    {
        if (value >= 0 && float.IsFinite(value) && (priority, value).CompareTo(best) > 0)
        {
            best = (priority, value);
        }
    }

    private float GivenDelta(int axis) => node.SizeDelta[axis] == mImposed[axis] ? mGiven[axis] : node.SizeDelta[axis];

    private LayoutSize AskElements(Axis axis)
    {
        (int Priority, float Value) min = (int.MinValue, -1), preferred = min, flexible = min;
        foreach (var component in node.Components)
        {
            try
            {
                if (component is ILayoutElement element && component.Enabled)
                {
                    var size = element.Measure(axis);
                    Weigh(ref min, element.LayoutPriority, size.Min);
                    Weigh(ref preferred, element.LayoutPriority, size.Preferred);
                    Weigh(ref flexible, element.LayoutPriority, size.Flexible);
                }
            }
            catch (Exception failure)
            {
                Log.Exception(failure, component);
            }
        }

        // A size that is asked for outright is not overruled by the minimum of a lesser element.
        var least = preferred.Value >= 0 && preferred.Priority > min.Priority ? Math.Min(min.Value, preferred.Value) : min.Value;
        return new LayoutSize(least, preferred.Value, flexible.Value);
    }
}
