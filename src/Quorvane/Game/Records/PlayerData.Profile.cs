namespace Quorvane.Game;

// Who the player is and where they live: nickname, avatar and home.
public partial class PlayerData
{
    private const int NamelessText = 1207;

    private AvatarIconData? mIconData;

    public void SetNickname(string? name) => Change(ref nickname, name);

    /// <summary>The chosen name, or else what the current language calls a player without one.</summary>
    public string GetNickname() => string.IsNullOrEmpty(nickname) ? LanguageText.GetSingleton().GetText(NamelessText) : nickname;

    /// <summary>The worn avatar. When none is stored, or it is unreadable, the default one is stored in its place.</summary>
    public AvatarIconData GetIcon()
    {
        mIconData ??= AvatarIconData.FromJson(icon);
        if (mIconData is null)
        {
            mIconData = new AvatarIconData();
            StoreIcon();
        }

        return mIconData;
    }

    /// <inheritdoc cref="AvatarIconData.SetItem(uint)"/>
    public uint SetIcon(uint itemId)
    {
        var replaced = GetIcon().SetItem(itemId);
        StoreIcon();
        return replaced;
    }

    /// <summary>Unlocks a block of the home; null when it is unlocked already.</summary>
    public HomeBlockData? NewBlockData(string name) => NewChild(homeBlockMap, name);

    public void RemoveBlockData(string name)
    {
        homeBlockMap.Remove(name);
        Dirty();
    }

    private void StoreIcon() => Store(out icon, JsonMapper.ToJson(mIconData));
}
