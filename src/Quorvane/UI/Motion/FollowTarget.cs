namespace Quorvane.UI;

/// <summary>Repeats on its node every change of a target's local position, rotation or scale.</summary>
public sealed class FollowTarget : Component
{
    public Node? Target;
    public bool FollowPosX;
    public bool FollowPosY;

    /// <summary>Moves nothing, as nodes have no depth.</summary>
    public bool FollowPosZ;

    public bool FollowRotation;
    public bool FollowScale;

    /// <summary>Takes the inverse of the target's scale, so that a child keeps its size while its parent zooms.</summary>
    public bool FollowUnscale;

    private Vector2 mPrePosition;
    private Vector3 mPreRotation;
    private Vector2 mPreScale;

    public void SetTarget(Node? target)
    {
        Target = target;
        Initial();
    }

    /// <summary>Counts changes from the target's present placement.</summary>
    public void Initial()
    {
        if (!Target.IsAlive())
        {
            return;
        }

        (mPrePosition, mPreRotation, mPreScale) = (Target.LocalPosition, Target.Angles, Target.Scale);
        if (FollowScale && FollowUnscale)
        {
            Log.Error("Both FollowScale and FollowUnscale is true on node:" + UIUtility.GetPath(Node), this);
        }
    }

    protected override void OnEnable() => Initial();

    protected override void OnUpdate()
    {
        if (!Target.IsAlive())
        {
            return;
        }

        if (FollowPosX || FollowPosY || FollowPosZ)
        {
            var moved = Target.LocalPosition - mPrePosition;
            mPrePosition = Target.LocalPosition;
            Node.Position += new Vector2(FollowPosX ? moved.X : 0, FollowPosY ? moved.Y : 0);
        }

        if (FollowRotation && Target.Angles != mPreRotation)
        {
            Node.Angles += Target.Angles - mPreRotation;
            mPreRotation = Target.Angles;
        }

        if ((FollowScale || FollowUnscale) && Target.Scale != mPreScale)
        {
            Node.Scale = FollowScale ? Node.Scale + (Target.Scale - mPreScale) : Inverse(Target.Scale);
            mPreScale = Target.Scale;
        }
    }

    // A target that is scaled to nothing has no inverse.
    private Vector2 Inverse(Vector2 scale) =>
        new(scale.X == 0 ? Node.Scale.X : 1 / scale.X, scale.Y == 0 ? Node.Scale.Y : 1 / scale.Y);
}
