namespace Pooling;

/// <summary>How a <see cref="Pool"/> grows when it runs out.</summary>
public enum PoolInflationType
{
    /// <summary>By one object.</summary>
    INCREMENT,

    /// <summary>By as many as it has, idle and in use.</summary>
    DOUBLE,
}
