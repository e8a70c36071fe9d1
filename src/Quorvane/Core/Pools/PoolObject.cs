namespace Pooling;

/// <summary>Marks a node as one of a <see cref="Pool"/>.</summary>
public sealed class PoolObject : Component
{
    public string poolName = "";

    /// <summary>True while the node lies idle in its pool.</summary>
    public bool isPooled;
}
