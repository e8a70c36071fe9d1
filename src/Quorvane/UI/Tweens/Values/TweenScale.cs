namespace Glimwork;

/// <summary>Scales the node; z is ignored. <see cref="value"/> reads what the tween last set, not the node.</summary>
public sealed class TweenScale : Tween<Vector3>
{
    public override Vector3 value { set => (base.value, Node.Scale) = (value, value.AsVector2()); }

    public static TweenScale? Begin(Node node, Vector3 from, Vector3 to, float duration = 1, float delay = 0) =>
        Begin<TweenScale>(node, from, to, duration, delay);

    protected override void OnUpdate(float factor, bool isFinished) => value = Vector3.Lerp(from, to, factor);
}
