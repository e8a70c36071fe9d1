namespace Quorvane.Game;

/// <summary>A row of the item sheet. Every column is required.</summary>
public sealed class BagTemplateItem(JsonData row)
{
    public const uint Item_Android_Support = 1;
    public const uint Item_iOS_Support = 2;

    public uint ItemId { get; } = (uint)row[nameof(ItemId)];

    public int ItemTextId { get; } = (int)row[nameof(ItemTextId)];

    /// <summary>The picture, in the window group <see cref="GroupName"/>.</summary>
    public string ResName { get; } = (string)row[nameof(ResName)];

    public string GroupName { get; } = (string)row[nameof(GroupName)];

    public BagManager.ItemType Type { get; } = (BagManager.ItemType)(int)row[nameof(Type)];

    /// <summary>For an avatar part, its <see cref="AvatarIconSubType"/>.</summary>
    public int SubType { get; } = (int)row[nameof(SubType)];

    /// <summary>The price of a unique item, in the item <see cref="ValueType"/>.</summary>
    public int Value { get; } = (int)row[nameof(Value)];

    public uint ValueType { get; } = (uint)row[nameof(ValueType)];

    /// <summary>Reserved.</summary>
    public int Pile { get; } = (int)row[nameof(Pile)];

    /// <summary>1 for an item that is held as a state, not as a count.</summary>
    public int Unique { get; } = (int)row[nameof(Unique)];

    /// <summary>The state of a unique item until the player's record holds another.</summary>
    public BagManager.BagState UniqueData { get; } = (BagManager.BagState)(int)row[nameof(UniqueData)];

    /// <summary>Free text. An avatar part keeps the text id of its label here.</summary>
    public string Data { get; } = (string)row[nameof(Data)];

    /// <summary>Tells why an avatar part cannot be had; 0 for no text.</summary>
    public int DescriptionTextId { get; } = (int)row[nameof(DescriptionTextId)];

    /// <summary>A bit for each platform on which the item exists.</summary>
    public uint Platform { get; } = (uint)row[nameof(Platform)];

    /// <summary>The player level from which an ad unlocks it.</summary>
    public uint RequireLevel { get; } = (uint)row[nameof(RequireLevel)];

    public bool SupportPlatform() => Device.Platform switch
    {
        "Android" => (Platform & Item_Android_Support) != 0,
        "iOS" => (Platform & Item_iOS_Support) != 0,
        _ => false,
    };
}
