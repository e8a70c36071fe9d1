using SkiaSharp;

namespace Quorvane.Host;

/// <summary>Cuts the node's descendants off at its rect, for the eye and for the pointer. The node's own graphics stay whole.</summary>
public sealed class Mask : Component
{
    /// <summary>Rounds the corners; half the shorter side or more makes a pill or a circle.</summary>
    public float Radius;

    private float FittedRadius => Math.Clamp(Radius, 0, Math.Max(0, Math.Min(Node.Size.X, Node.Size.Y) / 2));

    /// <summary>Whether a point of the node's space shows through.</summary>
    public bool Contains(Vector2 local)
    {
        var core = Node.Rect.Grow(-FittedRadius);
        return Vector2.Distance(local, Vector2.Max(core.Min, Vector2.Min(local, core.Max))) <= FittedRadius;
    }

    internal void Clip(Painter painter, SKRoundRect scratch)
    {
        if (Radius > 0)
        {
            scratch.SetRect(painter.Box, FittedRadius, FittedRadius);
            painter.Canvas.ClipRoundRect(scratch, antialias: true);
        }
        else
        {
            painter.Canvas.ClipRect(painter.Box);
        }
    }
}
