namespace Quorvane.Game;

/// <summary>Names of templates, and a key of the settings store, that several parts of the game use.</summary>
public static class GameConstValues
{
    public const string OpeningWindowName = "OpeningWindow";
    public const string ShopName = "NewShopWindow";
    public const string InterludeWindowName = "InterludeWindow";

    /// <summary>1 in the settings store once the player has asked not to see the time-up offer again.</summary>
    public const string TimeLogicAdWhenEnd_DontDisapear = "TimeLogicAdWhenEnd_DontDisapear";
}
