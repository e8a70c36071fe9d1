namespace Quorvane.Frontend;

/// <summary>Draws an avatar from its parts.</summary>
public sealed class ProfileIcon : Component
{
    /// <summary>An image for each slot of an avatar: head, hat, body, prop and background.</summary>
    public Image[] PlayerPartList = [];

    public void Initial(AvatarIconData avatar)
    {
        foreach (var (slot, image) in PlayerPartList.Index())
        {
            image.Sprite = avatar.GetItem(slot) is > 0 and var itemId ? BagManager.GetSingleton().GetItemTypeIconById(itemId) : null;
            image.Enabled = image.Sprite is not null;
        }
    }
}
