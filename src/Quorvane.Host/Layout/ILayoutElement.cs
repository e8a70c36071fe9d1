namespace Quorvane.Host;

/// <summary>A component that says how much room its node wants. It calls <see cref="Layout.MarkDirty"/> when the answer changes.</summary>
public interface ILayoutElement
{
    /// <summary>Among the elements of a node, the highest priority that has an opinion wins; among equals, the largest value.</summary>
    int LayoutPriority => 0;

    /// <summary>Widths are settled before any height is asked for, so a height may depend on the node's width.</summary>
    LayoutSize Measure(Axis axis);
}
