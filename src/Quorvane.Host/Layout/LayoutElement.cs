namespace Quorvane.Host;

/// <summary>Says outright what room a node wants, overruling its text or its group. A negative value is no opinion.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    /// <summary>Keeps the node out of its parent's row, column or grid: for backgrounds and badges.</summary>
    [TemplateField]
    public bool Ignore { get; set => Layout.Change(this, ref field, value); }

    [TemplateField]
    public float MinWidth { get; set => Layout.Change(this, ref field, value); } = -1;

    [TemplateField]
    public float MinHeight { get; set => Layout.Change(this, ref field, value); } = -1;

    [TemplateField]
    public float PreferredWidth { get; set => Layout.Change(this, ref field, value); } = -1;

    [TemplateField]
    public float PreferredHeight { get; set => Layout.Change(this, ref field, value); } = -1;

    [TemplateField]
    public float FlexibleWidth { get; set => Layout.Change(this, ref field, value); } = -1;

    [TemplateField]
    public float FlexibleHeight { get; set => Layout.Change(this, ref field, value); } = -1;

    public int LayoutPriority => 1;

    public LayoutSize Measure(Axis axis) => axis == Axis.Horizontal
        ? new LayoutSize(MinWidth, PreferredWidth, FlexibleWidth)
        : new LayoutSize(MinHeight, PreferredHeight, FlexibleHeight);
}
