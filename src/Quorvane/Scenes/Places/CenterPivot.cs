namespace Quorvane.Scenes;

/// <summary>Moves the pivot to the middle, and not the node: a key is placed by its foot, but effects aim at its pivot.</summary>
public sealed class CenterPivot : Component
{
    protected override void OnCreate()
    {
        var middle = Vector2.Transform(Node.Rect.Center, Node.LocalToParent);
        Node.Pivot = new Vector2(0.5f);
        Node.LocalPosition = middle;
    }
}
