/*
 * Each sample blends from and to into value, which keeps no copy: it reads and writes the node's
 * SizeDelta, so outside changes show in it.
 */
namespace Glimwork;

/// <summary>Resizes the node by its <see cref="Node.SizeDelta"/>.</summary>
public sealed class TweenRect : Tween<Vector2>
{
    public override Vector2 value { get => Node.SizeDelta; set => Node.SizeDelta = value; }

    public static TweenRect? Begin(Node node, Vector2 from, Vector2 to, float duration = 1, float delay = 0) =>
        Begin<TweenRect>(node, from, to, duration, delay);

    protected override void OnUpdate(float factor, bool isFinished) => value = Vector2.Lerp(from, to, factor);
}
