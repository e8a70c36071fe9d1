namespace Glimwork;

/// <summary>Moves a node along a curve given by points. The tween's two ends are places on it, from 0 to 1.</summary>
public abstract class PointsTween : FloatTween
{
    /// <summary>The node to move; this one when empty.</summary>
    public Node? target;
    public Vector3[] path = [];

    /// <summary>Whether the points are in the world, or in the space of the target's parent.</summary>
    public bool isWorld;

    protected PointsTween() => to = 1;

    protected sealed override void Show(float number)
    {
        if (PointAt(Math.Clamp(number, 0, 1))?.AsVector2() is not { } point)
        {
            return;
        }

        if (isWorld)
        {
            (target ?? Node).WorldPosition = point;
        }
        else
        {
            (target ?? Node).LocalPosition = point;
        }
    }

    /// <summary>Null when there are too few points for a curve.</summary>
    protected abstract Vector3? PointAt(float t);
}
