namespace Quorvane.Core;

/// <summary>Declares to the <see cref="FollowManager"/> which node this one follows, and in what. It moves nothing.</summary>
public sealed class FollowItem : Component
{
    public Node? Target;
    public bool FollowPosX;
    public bool FollowPosY;
    public bool FollowPosZ;
    public bool FollowRotation;
    public bool FollowScale;

    /// <summary>Whether it follows in real time.</summary>
    public bool FollowUnscale;

    protected override void OnCreate()
    {
        if (Target.IsAlive())
        {
            FollowManager.GetSingleton().RegisterItem(this);
        }
    }
}
