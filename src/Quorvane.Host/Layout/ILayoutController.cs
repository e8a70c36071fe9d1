namespace Quorvane.Host;

/// <summary>A component that places its node's children, or sizes the node itself.</summary>
public interface ILayoutController
{
    /// <summary>True for one that sizes its own node. Those run before the ones that place the children.</summary>
    bool SizesItself => false;

    /// <summary>Called for the horizontal axis and then the vertical, parents before children.</summary>
    void Arrange(Axis axis);
}
