namespace Quorvane.Host;

/// <summary>
/// Keeps its node as tall as what it shows needs, between a least and a greatest height: a panel of two rows is no taller
/// than they are, and one of many is as tall as it may be and scrolls. What it shows is the first of
/// <see cref="Contents"/> that is active, at its preferred height, plus <see cref="Around"/> for the node's own frame.
/// </summary>
public sealed class HeightFollows : Component
{
    public Node[] Contents = [];

    public float Around;

    public float MinHeight;

    public float MaxHeight = float.PositiveInfinity;

    protected override void OnLateUpdate()
    {
        if (Array.Find(Contents, content => content.IsActiveInTree) is not { } shown)
        {
            return;
        }

        var height = Math.Clamp(Layout.Measure(shown, Axis.Vertical).Preferred + Around, MinHeight, MaxHeight);
        if (Math.Abs(Node.Size.Y - height) > 0.5f)
        {
            Node.Size = Node.Size with { Y = height };
        }
    }
}
