namespace Glimwork;

/// <summary>Shakes the node less and less, until it rests as it stood at the first sample.</summary>
public sealed class TweenShake : Tweener
{
    /// <summary>How far it strays along each axis at first.</summary>
    public Vector3 limit;

    /// <summary>False holds the resting place in the world, however the parent moves.</summary>
    public bool isLocal = true;
    public ShakeType shakeType;

    private Rest? mRest;

    public static TweenShake? Begin(Node node, Vector3 limit, float duration = 1, float delay = 0)
    {
        var tween = Begin<TweenShake>(node, duration);
        tween?.limit = limit;
        tween?.Launch(delay);
        return tween;
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        var rest = mRest ??= new Rest(Node.Position, Node.WorldPosition, Node.Scale, Node.Angles, WorldAngles(Node));
        var offset = limit * (1 - factor) * new Vector3(Jitter(), Jitter(), Jitter());
        switch (shakeType)
        {
            case ShakeType.ePosition when isLocal:
                Node.Position = rest.Position + offset.AsVector2();
                break;
            case ShakeType.ePosition:
                Node.WorldPosition = rest.WorldPosition + offset.AsVector2();
                break;
            case ShakeType.eScale:
                Node.Scale = rest.Scale + offset.AsVector2();
                break;
            case ShakeType.eRotation:
                Node.Angles = (isLocal ? rest.Angles : rest.WorldAngles - WorldAngles(Node.Parent)) + offset;
                break;
        }
    }

    private static float Jitter() => CosmeticRandom.Between(-1, 1);

    private static Vector3 WorldAngles(Node? node) => node is null ? Vector3.Zero : node.Angles + WorldAngles(node.Parent);

    private readonly record struct Rest(Vector2 Position, Vector2 WorldPosition, Vector2 Scale, Vector3 Angles, Vector3 WorldAngles);
}
