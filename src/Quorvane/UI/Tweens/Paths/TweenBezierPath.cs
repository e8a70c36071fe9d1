namespace Glimwork;

/// <summary>Moves the node along a <see cref="BezierPath"/> at an even speed, as if the path began from the node's anchor.</summary>
public sealed class TweenBezierPath : Tweener
{
    public BezierPath? Path;

    /// <summary>Turns the node's right side the way that the path leads.</summary>
    public bool RotationFollow;

    /// <summary>A fraction of the path; past 1 it goes round again.</summary>
    public float from;
    public float to = 1;

    /// <summary>True places the node from its parent's pivot instead of its anchor.</summary>
    public bool is3D { get; set; }

    public Node cachedTransform => Node;

    public Node cachedRectTransform => Node;

    public Vector3 value
    {
        get => new(is3D ? Node.LocalPosition : Node.Position, 0);
        set
        {
            if (is3D)
            {
                Node.LocalPosition = value.AsVector2();
            }
            else
            {
                Node.Position = value.AsVector2();
            }
        }
    }

    /// <summary>Degrees anticlockwise.</summary>
    public float rotValue { get => Node.Rotation; set => Node.Rotation = value; }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (!Path.IsAlive())
        {
            return;
        }

        var place = float.Lerp(from, to, factor);
        value = new Vector3(Path.PointAt(place) - Path.Node.WorldPosition, 0);
        if (RotationFollow)
        {
            rotValue = Path.RotationAt(place);
        }
    }
}
