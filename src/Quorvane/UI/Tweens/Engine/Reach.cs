namespace Glimwork;

/// <summary>What the <c>includeChildren</c> switch of a tween means.</summary>
internal static class Reach
{
    /// <summary>A node's components of a type, with those below it if asked. A hidden child counts: it may be shown later.</summary>
    public static T[] Collect<T>(Node node, bool includeChildren)
        where T : class => [.. includeChildren ? node.GetAllInChildren<T>(includeInactive: true) : node.GetAll<T>()];
}
