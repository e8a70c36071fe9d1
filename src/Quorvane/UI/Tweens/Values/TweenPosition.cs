/*
 * Each sample blends from and to, and sets value, which writes straight to the node; reading it
 * gives the node's current position with z 0.
 */
namespace Glimwork;

/// <summary>Moves the node's anchored position; z is ignored.</summary>
public sealed class TweenPosition : Tween<Vector3>
{
    public override Vector3 value { get => new(Node.Position, 0); set => Node.Position = value.AsVector2(); }

    public static TweenPosition? Begin(Node node, Vector3 from, Vector3 to, float duration = 1, float delay = 0) =>
        Begin<TweenPosition>(node, from, to, duration, delay);

    protected override void OnUpdate(float factor, bool isFinished) => value = Vector3.Lerp(from, to, factor);
}
