namespace Quorvane.Game;

/// <summary>The item ids of what a new player wears; 0 is nothing.</summary>
public static class DefaultAvatar
{
    public const uint Default_Head = 10001;
    public const uint Default_Hat = 0;
    public const uint Default_Body = 12001;
    public const uint Default_Prop = 0;
    public const uint Default_BG = 14001;
}
