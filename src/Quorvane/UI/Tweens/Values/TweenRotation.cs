namespace Glimwork;

/// <summary>
/// Turns the node, in degrees round x, y and z: a quarter turn on the screen is "0 0 90". It never overshoots, and
/// only a sample turns the node, not setting <see cref="Tween{T}.value"/>.
/// </summary>
public sealed class TweenRotation : Tween<Vector3>
{
    public static TweenRotation? Begin(Node node, Vector3 from, Vector3 to, float duration = 1, float delay = 0) =>
        Begin<TweenRotation>(node, from, to, duration, delay);

    protected override void OnUpdate(float factor, bool isFinished) =>
        Node.Angles = value = Vector3.Lerp(from, to, Math.Clamp(factor, 0, 1));
}
