namespace Quorvane.Game;

/// <summary>The sub-type of an avatar part in the item sheet: one more than its slot in an <see cref="AvatarIconData"/>.</summary>
public enum AvatarIconSubType
{
    Head = 1,
    Hat = 2,
    Body = 3,
    Prop = 4,
    BG = 5,
}
