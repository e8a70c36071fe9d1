namespace Quorvane.UI;

/// <summary>Keeps a node that lies on a map at one size on the screen, however the map is zoomed.</summary>
public sealed class UnscaleMapScrollview : Component
{
    /// <summary>Unless this is set, the first map that the node finds itself in.</summary>
    public MapScrollView? ParentMapScrollView;

    /// <summary>False sets the scale only when the node gets a new parent.</summary>
    public bool Always = true;

    protected override void OnParentChanged() => Unscale();

    protected override void OnLateUpdate()
    {
        if (Always)
        {
            Unscale();
        }
    }

    private void Unscale()
    {
        ParentMapScrollView ??= Node.GetInParents<MapScrollView>();
        if (ParentMapScrollView?.Content is { Scale: { X: not 0, Y: not 0 } scale })
        {
            Node.Scale = Vector2.One / scale;
        }
    }
}
