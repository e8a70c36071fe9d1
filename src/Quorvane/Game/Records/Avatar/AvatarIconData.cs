namespace Quorvane.Game;

/// <summary>
/// The item ids of an avatar's five parts. The fields are the save format, and their order numbers the slots from 0.
/// </summary>
public sealed class AvatarIconData
{
    public uint Head = DefaultAvatar.Default_Head;
    public uint Hat = DefaultAvatar.Default_Hat;
    public uint Body = DefaultAvatar.Default_Body;
    public uint Prop = DefaultAvatar.Default_Prop;
    public uint BG = DefaultAvatar.Default_BG;

    private const int SlotCount = 5;

    public AvatarIconData()
    {
    }

    public AvatarIconData(AvatarIconData data) => Copy(data);

    private (uint, uint, uint, uint, uint) Parts => (Head, Hat, Body, Prop, BG);

    /// <summary>Null when the text is empty or no avatar.</summary>
    public static AvatarIconData? FromJson(string? json)
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : JsonMapper.ToObject<AvatarIconData>(json);
        }
        catch (JsonDataException)
        {
            return null;
        }
    }

    /// <inheritdoc cref="GetItem"/>
    public static uint GetDefaultItem(int id) => new AvatarIconData().GetItem(id);

    /// <summary>The part in a slot. An unknown slot gives the background.</summary>
    public uint GetItem(int id) => Slot(id);

    /// <summary>Puts a part into a slot. An unknown slot changes nothing.</summary>
    public void SetItem(uint itemId, int id)
    {
        if (id is >= 0 and < SlotCount)
        {
            Slot(id) = itemId;
        }
    }

    /// <summary>Wears a part in the slot of its sub-type, and answers what was there; 0 for an item that the bag lacks.</summary>
    public uint SetItem(uint itemId)
    {
        if (BagManager.GetSingleton().GetItem(itemId) is not { } item)
        {
            return 0;
        }

        var slot = item.SubType - (int)AvatarIconSubType.Head;
        var replaced = GetItem(slot);
        SetItem(itemId, slot);
        return replaced;
    }

    public bool CheckItemInIcon(uint itemId) => Head == itemId || Hat == itemId || Body == itemId || Prop == itemId || BG == itemId;

    public bool Equal(AvatarIconData d2) => Parts == d2.Parts;

    public void Copy(AvatarIconData d2) => (Head, Hat, Body, Prop, BG) = d2.Parts;

    private ref uint Slot(int id)
    {
        switch (id)
        {
            case 0:
                return ref Head;
            case 1:
                return ref Hat;
            case 2:
                return ref Body;
            case 3:
                return ref Prop;
            default:
                return ref BG;
        }
    }
}
