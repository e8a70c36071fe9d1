namespace Quorvane.Game;

/// <summary>One spot of a home block. The home writes the fields, which are the save format, and then marks the record.</summary>
public sealed class HomeMarkData : DirtyData
{
    /// <summary>A place's furniture item; when a ghost last produced; when the tree was last watered.</summary>
    public uint uintVal1;

    /// <summary>The time stamp of a place's unlock; how often the tree was watered.</summary>
    public uint uintVal2;

    public enum MarkType
    {
        Place,
        Ghost,
        Tree,
    }
}
