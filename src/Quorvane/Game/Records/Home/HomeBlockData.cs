namespace Quorvane.Game;

/// <summary>An unlocked block of the home. The public field is the save format.</summary>
public sealed class HomeBlockData : DirtyData
{
    /// <summary>The block's spots, by name.</summary>
    public Dictionary<string, HomeMarkData> markMap = [];

    public override void InitialDirtyData(DirtyData? parent)
    {
        base.InitialDirtyData(parent);
        LinkChildren(ref markMap);
    }

    public HomeMarkData? GetMarkData(string name) => markMap.GetValueOrDefault(name);

    /// <summary>Null when the spot has a record already.</summary>
    public HomeMarkData? NewMarkData(string name) => NewChild(markMap, name);
}
