namespace Quorvane.UI;

/// <summary>Moves its node as far as a target has moved, or by a part of that for a parallax.</summary>
public sealed class FollowTargetPosition : Component
{
    public FollowType Type = FollowType.LocalRect;

    /// <summary>Code that sets this calls <see cref="Initial"/> afterwards.</summary>
    public Node? Target;

    public float MoveRate = 1;

    private Vector2 mTargetOrigin;
    private Vector2 mOwnOrigin;

    /// <summary>The space that both positions are taken in.</summary>
    public enum FollowType
    {
        World,

        /// <summary>From the parent's pivot.</summary>
        Local,

        /// <summary>From the anchors.</summary>
        LocalRect,
    }

    /// <summary>Counts the movement from where both nodes are now.</summary>
    public void Initial()
    {
        if (Target.IsAlive())
        {
            (mTargetOrigin, mOwnOrigin) = (PositionOf(Target), PositionOf(Node));
        }
    }

    protected override void OnCreate() => Initial();

    protected override void OnUpdate()
    {
        if (!Target.IsAlive())
        {
            return;
        }

        var position = mOwnOrigin + ((PositionOf(Target) - mTargetOrigin) * MoveRate);
        switch (Type)
        {
            case FollowType.World: Node.WorldPosition = position; break;
            case FollowType.Local: Node.LocalPosition = position; break;
            default: Node.Position = position; break;
        }
    }

    private Vector2 PositionOf(Node node) => Type switch
    {
        FollowType.World => node.WorldPosition,
        FollowType.Local => node.LocalPosition,
        _ => node.Position,
    };
}
