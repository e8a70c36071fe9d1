namespace Quorvane.Core;

/// <summary>The register of <see cref="FollowItem"/>s. The first to name a target is a root; later ones hang below it.</summary>
public sealed class FollowManager : Singleton<FollowManager>
{
    private readonly List<FollowInfo> mFollowList = [];

    public IReadOnlyList<FollowInfo> FollowList => mFollowList;

    public FollowInfo RegisterItem(FollowItem item)
    {
        // An entry below a root has the root's target, so the roots are all that need searching.
        var info = new FollowInfo(item, mFollowList.Find(root => root.Follower == item.Target));
        SiblingsOf(info).Add(info);
        return info;
    }

    /// <summary>Removes the entry, and with it those below it.</summary>
    public void UnregisterItem(FollowInfo info) => SiblingsOf(info).Remove(info);

    private List<FollowInfo> SiblingsOf(FollowInfo info) => info.Target?.Followers ?? mFollowList;

    /// <summary>What an item declared when it registered.</summary>
    public sealed class FollowInfo(FollowItem item, FollowInfo? parent)
    {
        /// <summary>The entry above this one; null for a root.</summary>
        public FollowInfo? Target { get; } = parent;

        /// <summary>The node that the item named as its target.</summary>
        public Node? Follower { get; } = item.Target;

        public bool PosX { get; } = item.FollowPosX;

        public bool PosY { get; } = item.FollowPosY;

        public bool PosZ { get; } = item.FollowPosZ;

        public bool Rotation { get; } = item.FollowRotation;

        public bool Scale { get; } = item.FollowScale;

        public bool FollowUnscale { get; } = item.FollowUnscale;

        public List<FollowInfo> Followers { get; } = [];
    }
}
