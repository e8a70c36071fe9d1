namespace Quorvane.Game;

// What the player holds. The currencies have fields of their own in the player's record; all else is in its item map.
public sealed partial class BagManager
{
    private static PlayerData Record => Myself.GetSingleton().PlayerData;

    public int GetItemCount(uint itemId) => itemId switch
    {
        FixedItemId_Gold => int.CreateSaturating(Record.gold),
        FixedItemId_Stamina => Record.StaminaByInt,
        FixedItemId_AdTicket => Record.adTicket,
        FixedItemId_Exp => int.CreateSaturating(Record.exp),
        FixedItemId_Hint => Record.hintFindout,
        FixedItemId_Diamond => int.CreateSaturating(Record.diamond),
        _ => GetItemRawData(itemId),
    };

    /// <summary>Adds, or with a negative count takes away. False when that is refused, and then nothing has changed.</summary>
    /// <remarks>It raises no event, not even for a new level. Gold is refused: it goes through <see cref="Player.AddGold"/>.</remarks>
    public bool AddItem(uint itemId, int count)
    {
        switch (itemId)
        {
            case FixedItemId_Gold:
                Log.Error("Do not use this function to add gold coins!!!");
                return false;
            case FixedItemId_Stamina:
                return Record.AddStamina(count);
            case FixedItemId_AdTicket:
                return Record.AddAdTicket(count);
            case FixedItemId_Exp:
                Record.AddExp((uint)Math.Max(count, 0));
                return true;
            case FixedItemId_Hint:
                return Record.AddHintFindout(count);
            case FixedItemId_Diamond when count < 0:
                return Record.DecDiamond((uint)-(long)count);
            case FixedItemId_Diamond:
                return Record.AddDiamond((uint)count);
            default:
                return GetItem(itemId) is { Unique: 1 } ? AddUnique(itemId, count) : AddCounted(itemId, count);
        }
    }

    /// <summary><see cref="BagState.NotExist"/> for a counted or an unknown item.</summary>
    public BagState GetItemState(uint itemId)
    {
        if (GetItem(itemId) is not { Unique: not 0 } item)
        {
            return BagState.NotExist;
        }

        return (BagState)GetItemCount(itemId) switch
        {
            BagState.NotExist when item.UniqueData == BagState.NoAdUnlock && Record.infiniteAdTicket => BagState.NoPurchase,
            BagState.NotExist => item.UniqueData,
            var stored => Enum.IsDefined(stored) ? stored : BagState.NoAdUnlock,
        };
    }

    /// <summary>The record keeps a state only while it differs from the sheet's; <see cref="BagState.NotExist"/> resets it.</summary>
    public bool SetItemState(uint itemId, BagState state)
    {
        if (GetItem(itemId) is not { Unique: 1 } item)
        {
            Log.Error($"Item is Not unique: {itemId}");
            return false;
        }

        if (state == BagState.NotExist)
        {
            if (Record.itemMap.Remove(itemId))
            {
                Record.Dirty();
            }
        }
        else if (state == item.UniqueData)
        {
            Record.itemMap.Remove(itemId);
            Record.Dirty();
        }
        else if (GetItemRawData(itemId) != (int)state)
        {
            Store(itemId, (int)state);
        }

        return true;
    }

    /// <summary>What the item map holds for an id, whatever its owner means by it; 0 when it holds nothing.</summary>
    public int GetItemRawData(uint itemId) => Record.itemMap.GetValueOrDefault(itemId);

    /// <summary>False for an id that the item sheet lacks.</summary>
    public bool SetItemRawData(uint itemId, int data)
    {
        if (GetItem(itemId) is null)
        {
            return false;
        }

        Store(itemId, data);
        return true;
    }

    private static void Store(uint itemId, int value)
    {
        Record.itemMap[itemId] = value;
        Record.Dirty();
    }

    private bool AddUnique(uint itemId, int count)
    {
        if (count != 1)
        {
            Log.Warning($"Item State error:{itemId} count:{count}");
        }

        return SetItemState(itemId, BagState.Purchased);
    }

    private bool AddCounted(uint itemId, int count)
    {
        var total = (long)GetItemRawData(itemId) + count;
        if (total < 0)
        {
            return false;
        }

        Store(itemId, int.CreateSaturating(total));
        return true;
    }
}
