namespace Quorvane.Home;

/// <summary>One spot in the furniture list: its item's icon and name, and the state of its repair.</summary>
public sealed class HomeFurnitureItem : Component
{
    public Image Icon = null!;
    /// <summary>Takes the state's colour.</summary>
    public Graphic StateImage = null!;
    public LanguageTextBox State = null!;
    public LanguageTextBox ItemName = null!;

    /// <summary>By state, in the order of the states' text ids from the end, wrapped: finished, furnished, repairing, worn.</summary>
    public List<Color> StateColor = [];

    public uint ItemId { get; private set; }

    public int TextId { get; private set; }

    public void Initial(uint itemId, int stateid)
    {
        ItemId = itemId;
        TextId = HomeManager.GetSingleton().GetHomeItemInfo((int)itemId)?.TextId ?? 0;
        Icon.Sprite = HomeScene.CreateIconSprite(itemId);
        Icon.Node.Active = Icon.Sprite is not null;
        if (StateColor.Count > 0)
        {
            StateImage.Color = StateColor[stateid % StateColor.Count];
        }

        State.TextId = stateid;
        if (TextId != 0)
        {
            ItemName.TextId = TextId;
        }
    }
}
