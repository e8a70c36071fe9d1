namespace Glimwork;

/// <summary>Moves the node by an offset from where it stood when it was created; z is ignored.</summary>
public sealed class TweenRelativePosition : Tween<Vector3>
{
    private Vector3? mOriginalPosition;

    /// <summary>The anchored position itself, not the offset.</summary>
    public override Vector3 value { get => new(Node.Position, 0); set => Node.Position = value.AsVector2(); }

    protected override void OnCreate() => mOriginalPosition ??= value;

    protected override void OnUpdate(float factor, bool isFinished) =>
        value = (mOriginalPosition ??= value) + Vector3.Lerp(from, to, factor);
}
