namespace Quorvane.Frontend;

/// <summary>A row of the level reward track: the level, the item that records its claims, and its two rewards.</summary>
public sealed class PlayerLevelAwardRow(JsonData row)
{
    public int Level { get; } = (int)row[nameof(Level)];

    /// <summary>The bag item whose value holds the claim bits.</summary>
    public uint ItemId { get; } = (uint)row[nameof(ItemId)];

    public int PackageId { get; } = (int)row[nameof(PackageId)];

    public int VipPackageId { get; } = (int)row[nameof(VipPackageId)];

    /// <summary>A picture of the bundle of the track.</summary>
    public string Icon { get; } = (string)row[nameof(Icon)]!;

    /// <summary>The amount under the picture, as written.</summary>
    public string ShowCount { get; } = (string)row[nameof(ShowCount)]!;

    public string VipIcon { get; } = (string)row[nameof(VipIcon)]!;

    public string VipShowCount { get; } = (string)row[nameof(VipShowCount)]!;
}
