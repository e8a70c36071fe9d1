namespace Quorvane.Home;

/// <summary>What a completion button finishes, and so what it says: its face in the window's template, in this order.</summary>
public enum HomeCompleteKind
{
    /// <summary>A furniture spot's repair time is over.</summary>
    Repair,

    /// <summary>The tree waits to be planted.</summary>
    Plant,

    /// <summary>The tree has grown a stage, and its package waits.</summary>
    Grow,

    /// <summary>A found ghost waits to move into its spot.</summary>
    MoveIn,
}
