namespace Quorvane.Game;

/// <summary>Knows every item of the game, and what the player holds of each.</summary>
public sealed partial class BagManager : Singleton<BagManager>, IManagerBase
{
    public const string TableName = "Item";
    public const string SheetName = "Item";

    public const uint FixedItemId_Gold = 10000001;
    public const uint FixedItemId_Stamina = 10000002;
    public const uint FixedItemId_AdTicket = 10000003;
    public const uint FixedItemId_Exp = 10000004;
    public const uint FixedItemId_Hint = 10000005;
    public const uint FixedItemId_Diamond = 10000006;

    public const uint LastGhostId = 9998;

    private Dictionary<uint, BagTemplateItem> mItemMap = [];
    private Dictionary<ItemType, List<BagTemplateItem>> mItemByType = [];

    public enum ItemType
    {
        Error = 0,
        Gold = 1,
        Stamina = 2,
        AdTicket = 3,
        Ghost = 4,
        Exp = 5,
        Hint = 6,
        Diamond = 7,
        Avatar = 10,
        CustomData = 11,
    }

    /// <summary>How near the player is to owning a unique item.</summary>
    public enum BagState
    {
        /// <summary>It cannot be had, or is not unique.</summary>
        NotExist = 0,

        /// <summary>Locked until an ad is watched.</summary>
        NoAdUnlock = 1,

        /// <summary>For sale.</summary>
        NoPurchase = 2,

        Purchased = 3,
    }

    /// <summary>The low ids are kept for ghosts, which have no rows in the item sheet.</summary>
    public static bool IsGhostId(uint itemId) => itemId is >= 1 and <= LastGhostId;

    public void Initial()
    {
        var items = TableManager.GetSingleton().GetSheet(TableName, SheetName)
            .Select(row => new BagTemplateItem(row))
            .Where(item => item.SupportPlatform())
            .ToList();
        mItemMap = items.GroupBy(item => item.ItemId).ToDictionary(rows => rows.Key, rows => rows.Last());
        mItemByType = items.GroupBy(item => item.Type).ToDictionary(rows => rows.Key, rows => rows.ToList());
    }

    public void Release()
    {
    }

    public BagTemplateItem? GetItem(uint itemId) => mItemMap.GetValueOrDefault(itemId);

    /// <summary>In the sheet's order; null when no item has that type.</summary>
    public IReadOnlyList<BagTemplateItem>? GetItemListByType(ItemType type) => mItemByType.GetValueOrDefault(type);

    public ItemType GetItemTypeById(uint itemId) => IsGhostId(itemId) ? ItemType.Ghost : GetItem(itemId)?.Type ?? ItemType.Error;

    /// <summary>Null for an unknown item, and while its group is not loaded. The sprite lasts as long as its bundle.</summary>
    public Sprite? GetItemTypeIconById(uint itemId) =>
        GetItem(itemId) is { } item ? UIUtility.CreateSprite(item.ResName, item.GroupName) : null;
}
