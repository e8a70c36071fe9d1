namespace Quorvane.Host;

/// <summary>A component that draws in its node's rect. Several on one node are drawn in their order.</summary>
public abstract class Graphic : Component
{
    public Color Color = Color.White;

    /// <summary>Whether the pointer stops here, so that this node or an ancestor gets its events and nothing behind does.</summary>
    public bool BlocksPointer;

    /// <summary>The part of the node's space that drawing may touch. Off screen, the graphic is skipped.</summary>
    protected internal virtual Rect DrawBounds => Node.Rect;

    /// <summary>Whether a point of the node's space is on this graphic.</summary>
    public virtual bool Contains(Vector2 local) => Node.Rect.Contains(local);

    /// <summary>Draws, leaving the painter's canvas and paint as it found them but for the paint's colour.</summary>
    protected internal abstract void Draw(Painter painter);
}
