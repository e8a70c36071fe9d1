namespace Quorvane.Home;

/// <summary>One item of the choice: its icon, and a mark while it is the one shown on the spot.</summary>
public sealed class HomeSelectItem : Component
{
    public Image Icon = null!;

    /// <summary>Shown while the item is selected.</summary>
    public Node SelectImage = null!;

    public uint ItemId { get; private set; }

    /// <summary>The item's name, 0 when the item has no row.</summary>
    public int TextId { get; private set; }

    public bool IsSelected => SelectImage.Active;

    public void Initial(uint itemId)
    {
        ItemId = itemId;
        TextId = HomeManager.GetSingleton().GetHomeItemInfo((int)itemId)?.TextId ?? 0;
        Icon.Sprite = HomeScene.CreateIconSprite(itemId);
        Icon.Node.Active = Icon.Sprite is not null;
    }

    public void SetSelected(bool selected) => SelectImage.Active = selected;
}
