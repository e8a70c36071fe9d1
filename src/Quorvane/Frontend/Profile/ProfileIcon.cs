namespace Quorvane.Frontend;

/// <summary>
/// Draws an avatar from its parts. The background part is drawn only where the template asks for it, as the profile's
/// large portrait does; elsewhere the widget's own frame is the backdrop. A part whose item is unknown here falls back to
/// the part's default, and a part without one is hidden.
/// </summary>
public sealed class ProfileIcon : Component
{
    /// <summary>An image for each part of an avatar: head, hat, body, prop and background.</summary>
    public Image[] PlayerPartList = [];

    /// <summary>The bundle that the pictures come from: the profile's own, or the global one everywhere else.</summary>
    public ResourceGroup IconResourceGroup = ResourceGroup.Global;

    /// <summary>Draws the background part too: the portrait where the player chooses it, large enough to show it.</summary>
    public bool DrawsBackground;

    private const int BackgroundPart = 4;

    private AvatarIconData? mIcon;

    public enum ResourceGroup
    {
        Profile,
        Global,
    }

    public string GroupName => IconResourceGroup == ResourceGroup.Global ? "global" : "profile";

    /// <summary>Draws the whole avatar, and remembers it.</summary>
    public void Initial(AvatarIconData avatar)
    {
        for (var part = 0; part < PlayerPartList.Length; part++)
        {
            _SetImage(avatar.GetItem(part), part, GroupName);
        }

        if (mIcon is null)
        {
            mIcon = new AvatarIconData(avatar);
        }
        else
        {
            mIcon.Copy(avatar);
        }
    }

    /// <summary>Draws one item in the part of its kind, as a preview; the remembered avatar takes it too.</summary>
    public void SetItem(uint itemId)
    {
        if (BagManager.GetSingleton().GetItem(itemId) is { } item)
        {
            SetImage(itemId, item.SubType - (int)AvatarIconSubType.Head);
        }
    }

    public void SetImage(uint itemId, int part) => _SetImage(itemId, part, GroupName);

    public void _SetImage(uint itemId, int part, string group)
    {
        if (part == BackgroundPart && !DrawsBackground)
        {
            SetNullSprite(part);
            return;
        }

        if (mIcon is not null)
        {
            if (mIcon.GetItem(part) == itemId)
            {
                return;
            }

            mIcon.SetItem(itemId, part);
        }

        if (itemId == 0)
        {
            SetNullSprite(part);
            return;
        }

        var bag = BagManager.GetSingleton();
        if (bag.GetItem(itemId) is not { } item || !item.SupportPlatform())
        {
            item = AvatarIconData.GetDefaultItem(part) is > 0 and var fallback ? bag.GetItem(fallback) : null;
        }

        if (item is null || UIUtility.CreateSprite(item.ResName, group) is not { } sprite)
        {
            SetNullSprite(part);
            return;
        }

        if (PlayerPartList.ElementAtOrDefault(part) is { } image)
        {
            (image.Sprite, image.Enabled) = (sprite, true);
        }
    }

    public void SetNullSprite(int part)
    {
        if (PlayerPartList.ElementAtOrDefault(part) is { } image)
        {
            (image.Sprite, image.Enabled) = (null, false);
        }
    }
}
