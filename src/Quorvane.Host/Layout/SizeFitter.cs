namespace Quorvane.Host;

/// <summary>Sizes its node, round the pivot, to what the node's own elements want: a text, say, or a column.</summary>
public class SizeFitter : Component, ILayoutController
{
    [TemplateField]
    public SizeFit Width { get; set => Layout.Change(this, ref field, value); }

    [TemplateField]
    public SizeFit Height { get; set => Layout.Change(this, ref field, value); }

    public bool SizesItself => true;

    public void Arrange(Axis axis)
    {
        if (FittedLength(axis) is { } length)
        {
            Layout.Resize(Node, axis, length);
        }
    }

    internal float? FittedLength(Axis axis) => (axis == Axis.Horizontal ? Width : Height) switch
    {
        SizeFit.Min => Layout.Measure(Node, axis).Min,
        SizeFit.Preferred => Layout.Measure(Node, axis).Preferred,
        _ => null,
    };
}
