namespace Quorvane.Host;

/// <summary>What the content of a <see cref="ScrollRect"/> does at its edges.</summary>
public enum ScrollMovement
{
    Unrestricted,

    /// <summary>It can be pulled past them, and springs back.</summary>
    Elastic,

    Clamped,
}
